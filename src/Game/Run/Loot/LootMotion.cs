using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Loot;

/// <summary>A piece of loot: it drops to the floor, lies there, and takes effect once it has flown to the champion.</summary>
public sealed partial class LootMotion : Behaviour
{
    public const float HealPercent = 25;
    const float TouchDistanceSquared = 0.5f;
    const int MostGrowthSteps = 10;

    /// <summary>Loot has arrived, with the amount of currency that it stands for.</summary>
    public static Signal<PickupType, int> OnLootPickedUp = new();

    public PickupType pickupType;
    public bool isPickup = true;

    /// <summary>Taken by touch alone, without a flight.</summary>
    public bool ignoreDistanceCheck;

    public int pickupAmount;
    public int xpAmountToScale = 20;
    public TimedBuffEffect? timedBuff;

    public Node? shineColumn, shineTrail, idleVFX, onPickVFX, onPickHolder;
    public SoundClip? onPickSFX;
    public Animator? onPickAnimator;
    public float hideTimer;

    Phase phase;
    Vector3 restingScale;
    (Node Part, bool Active)[] parts = [];
    Action<Vector2>? heardRecentring;
    Action? heardMagnet;

    enum Phase { Resting, Dropping, Flying, Gone }

    public int xpValue { get; private set; }

    public PickupType PickupType => pickupType;

    public int PickupAmount => xpValue;

    public bool IsPickup => isPickup;

    public bool CanBeMerged => phase == Phase.Resting && !Hub.Gameplay.IsPaused;

    bool IsTaken => phase is Phase.Flying or Phase.Gone;

    int MagnetLevelToPull => pickupType switch
    {
        PickupType.XP => 0,
        PickupType.TimedBuffItem => 2,
        PickupType.RubyGem => 3,
        PickupType.HeroShard => 4,
        PickupType.FreeCard => 5,
        _ => int.MaxValue,
    };

    public void OverrideAmount(int amount) => pickupAmount = amount;

    public void SetXPValue(int amount)
    {
        xpValue = amount;
        if (isPickup && xpAmountToScale != 0)
            Node.LocalScale += new Vector3(Math.Clamp(amount / xpAmountToScale, 0, MostGrowthSteps) / 10f);
    }

    /// <summary>Collects the loot if the champion is near enough. True when it needs no further testing.</summary>
    public bool TestDistance(float maxDistance)
    {
        if (phase != Phase.Resting)
            return IsTaken;

        var distanceSquared = Vector3.DistanceSquared(PlayerEntity.PlayerTransform.Position, Node.Position);
        if (ignoreDistanceCheck && distanceSquared < TouchDistanceSquared)
            InstantPickup();
        else if (!ignoreDistanceCheck && distanceSquared < maxDistance * maxDistance)
            MoveTowardsPlayer();
        return IsTaken;
    }

    public void MagnetMoveToPlayer()
    {
        if (!IsTaken && PlayerEntity.PlayerEntityExternalRef.Magnet.Value >= MagnetLevelToPull)
            MoveTowardsPlayer();
    }

    public void InstantPickup()
    {
        TakeEffect(lingerSeconds: 1.5f);
        hideLook.Set(hideTimer);
    }

    /// <summary>Lays the loot down there as it first came, whether it is new or back from its pool.</summary>
    public void Reuse(Vector3 position)
    {
        Node.Teleport(position);
        (Node.Rotation, Node.LocalScale) = (Quaternion.Identity, restingScale);
        foreach (var (part, active) in parts)
            part.Active = active;
        Node.Active = true;
    }

    protected override void WhenDisabled()
    {
        (phase, travel) = (Phase.Gone, Travel.None);
        putAway.Clear();
        hideLook.Clear();
        LootSpawner.Instance?.Forget(this);
    }

    // A rare kind's copy made ahead is first placed in the middle of a fight, so what it holds is made here, before that.
    protected override void WhenCopied()
    {
        parts = FindParts();
        (heardRecentring, heardMagnet) = (ForceReposition, MagnetMoveToPlayer);
        ExpectListening(2);
    }

    protected override void WhenCreated()
    {
        restingScale = Node.LocalScale;

        // As each part is at the start: the copy's list has only its nodes so far.
        if (parts.Length == 0)
            parts = FindParts();
        foreach (ref var part in parts.AsSpan())
            part.Active = part.Part.Active;
        randomTimeToPlayer = Dice.Range(0, 0.3f);
        Listen(Hub.Gameplay.OnInfiniteGlobalReposition, heardRecentring ??= ForceReposition);
        if (isPickup)
            Listen(Hub.Gameplay.OnMagnetPicked, heardMagnet ??= MagnetMoveToPlayer);
    }

    (Node Part, bool Active)[] FindParts() =>
        [.. new[] { shineColumn, shineTrail, idleVFX, onPickVFX, onPickHolder }.OfType<Node>().Select(part => (part, part.Active))];

    void Arrive()
    {
        var isCurrency = pickupType is PickupType.HeroShard or PickupType.RubyGem or PickupType.EquipShard;
        if (isPickup)
            OnLootPickedUp.Invoke(pickupType, isCurrency ? pickupAmount : 1);
        onPickHolder?.Active = false;
        TakeEffect(lingerSeconds: 1);
    }

    void TakeEffect(float lingerSeconds)
    {
        Enter(Phase.Gone);
        var hub = Hub.Gameplay;
        switch (pickupType)
        {
            case PickupType.XP: hub.OnXPOrbPicked.Invoke(xpValue); break;
            case PickupType.HP: hub.OnHealthOrbPicked.Invoke(HealPercent); break;
            case PickupType.Magnet: hub.OnMagnetPicked.Invoke(); break;
            case PickupType.FreeCard: hub.OnBonusCardPicked.Invoke(); break;
            case PickupType.TimedBuffItem when timedBuff is not null: hub.OnTimedBuffItemPicked.Invoke(timedBuff); break;
        }

        Sounds.Play(onPickSFX);
        onPickVFX?.Active = true;
        onPickAnimator?.SetTrigger("PickedUp");
        PutAway(onPickAnimator is null ? 0.05f : lingerSeconds);
    }

    void PutAway(float delay) => putAway.Set(delay);

    void HideLook()
    {
        onPickHolder?.Active = false;
        idleVFX?.Active = false;
    }

    void Enter(Phase next)
    {
        phase = next;
        shineColumn?.Active = next == Phase.Resting;
        shineTrail?.Active = next is Phase.Dropping or Phase.Flying;
    }
}
