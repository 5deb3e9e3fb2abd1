using Gloamreach.Game.Tools.Staff;

namespace Gloamreach.Game.Tools.Cheats;

/// <summary>A cheat that takes a typed Address: a campaign to embark on, or an enemy to spawn.</summary>
public sealed class AddressCheat : Behaviour
{
    public string target = "";
    public TextInput address = null!;

    public void Execute() => ConsoleObject.HandleLocal(target, address.Text);
}
