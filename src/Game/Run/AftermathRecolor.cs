using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run;

/// <summary>Gives the soul bomb's patch its stronger look once the card is at its top level.</summary>
public sealed class AftermathRecolor : Behaviour
{
    const int TopLevel = 5;

    public Particles pSystemNormal = null!, pSystemUlti = null!;

    protected override void WhenEnabled()
    {
        if (PlayerEntity.PlayerEntityExternalRef?.SoulBomb.Value >= TopLevel)
            (pSystemNormal.Node.Active, pSystemUlti.Node.Active) = (false, true);
    }
}
