using Gloamreach.Game.Enemies;
using Gloamreach.Game.Mirror;
using Gloamreach.Game.Run.Loot;
using VellocLib;

namespace Gloamreach.Game.Presentation.Health;

/// <summary>Shows the life of the damagable beside it, and the numbers and words that fly up when it is hit or healed.</summary>
public sealed class DamagableHealthBar : Behaviour
{
    public const string BossBar = "UI Elements/Boss Health Bar";
    public const string EliteBar = "UI Elements/EliteHealthBar";
    public const string MobBar = "UI Elements/Surv_HealthBar";
    public const string FloorRing = "UI Elements/Floor Health Bar";
    public const string Number = "UI Elements/Damage Number";

    static readonly Color MessageColor = new(1, 235 / 255f, 4 / 255f, 1);

    static Node? layer;

    /// <summary>What the bars and numbers are copied from, by address, which no gathering of a run's fields finds.</summary>
    [Warm(Occasions.Fight)]
    static Behaviour[] Templates =>
    [
        AssetStore.Get<DamageNumber>(Number), AssetStore.Get<TrailingBar>(MobBar), AssetStore.Get<TrailingBar>(EliteBar),
        AssetStore.Get<TrailingBar>(BossBar), AssetStore.Get<FloorHealthBarControl>(FloorRing),
    ];

    public bool isBoss, isElite, isPlayer;

    /// <summary>From the feet to where the bar hangs.</summary>
    public Vector3 worldOffset = new(0, 2, 0);

    IDamagable trackingSource = null!;

    // Made with the copy, which a pool may make ahead of the fight.
    Action<int, IDamagable, bool, ProjectileEffectType>? heardHurt;
    Action? heardLifeChange;
    TrailingBar? healthObj;
    FloorHealthBarControl? floorObj;
    int currentValue;
    bool isPaused;

    /// <summary>Under the rest of the HUD, so that no number covers a button.</summary>
    static Node? Layer
    {
        get
        {
            if (!layer.Exists() && Scenes.FindByTag(Tags.InGameUI) is { } canvas)
            {
                layer = canvas.AddChild(Widget.Create(new Widget { BlocksInput = false }, "Vitals").Node);
                layer.MoveToFirst();
            }

            return layer.Exists() ? layer : null;
        }
    }

    /// <summary>Starts over, for a new life of a pooled enemy.</summary>
    public void Rebind()
    {
        RemoveBar();
        (Enabled, SkipsAfterFrames, currentValue) = (true, false, 0);
        if (!isPlayer)
            BuildBar();
    }

    /// <summary>Copies bars ahead for a crowd of that many living, so that a fight at its height makes none.</summary>
    public static void PrepareBars(int living)
    {
        if (Layer is { } parent)
            PoolManager.Prepare(AssetStore.Get<TrailingBar>(MobBar), living, parent);
    }

    public void PauseNumbers(bool state) => isPaused = state;

    public void SpawnDamageNumber(int damage, IDamagable target, bool crit, ProjectileEffectType type)
    {
        if (target == trackingSource && Node.ActiveInTree && !isPaused && !isPlayer && (isBoss || healthObj.Exists()))
            PullNumber()?.SetDamageNumber(damage, crit, type, trackingSource.TransformRef, Camera.Main!);
    }

    public void SpawnHealingNumber(float healPercent)
    {
        var amount = Maths.FloorToInt(healPercent / 100 * trackingSource.MaxLife);
        if (Node.ActiveInTree && !isPaused)
            PullNumber()?.SetDamageNumber(amount, false, ProjectileEffectType.Healing, trackingSource.TransformRef, Camera.Main!);
    }

    public void SpawnDodgeMessage() => SpawnMessage("DODGE!");

    public void SpawnShieldMessage() => SpawnMessage("BLOCK!");

    public void SpawnBuffMessage(TimedBuffEffect effect) => SpawnMessage(effect.Message, seconds: 2);

    protected override void WhenCopied() => (heardHurt, heardLifeChange) = (SpawnDamageNumber, Wake);

    protected override void WhenCreated()
    {
        trackingSource = Node.Require<IDamagable>();
        trackingSource.OnHurt += heardHurt ??= SpawnDamageNumber;
        if (trackingSource is EnemyEntity enemy)
            enemy.LifeChanged += heardLifeChange ??= Wake;
        if (!isPlayer)
            return;

        Listen(Hub.Gameplay.OnHealthOrbPicked, SpawnHealingNumber);
        Listen(Hub.Gameplay.OnPlayerDodgedDamage, SpawnDodgeMessage);
        Listen(Hub.Gameplay.OnPlayerShieldDamage, SpawnShieldMessage);
        Listen(Hub.Gameplay.OnTimedBuffItemPicked, SpawnBuffMessage);
    }

    protected override void WhenDisabled() => RemoveBar();

    void Wake() => SkipsAfterFrames = false;

    protected override void AfterFrame()
    {
        // The champion's life has a place of its own in the HUD.
        if (isPlayer)
        {
            SkipsAfterFrames = true;
            return;
        }

        if (Hub.Gameplay.IsPaused || SpacetimeMirror.TransitioningScenes)
            return;
        if (healthObj is null && !BuildBar())
            return;

        var life = trackingSource.CurrentLife;
        var moves = !isBoss && Display.IsDrawn;
        if (moves && Camera.Main is { } camera)
            healthObj!.Widget.MoveTo(camera.WorldToScreen(Node.DrawnPosition + worldOffset).AsVector2());
        if (life != currentValue)
        {
            var fraction = (float)(currentValue = life) / trackingSource.MaxLife;
            healthObj!.Show(fraction);
            floorObj?.SetFillAmount(fraction);
        }

        if (life < 1)
        {
            healthObj!.StopTrail();
            Enabled = false;
            return;
        }

        // A bar that stays put has nothing to do until its life changes, which wakes it: a crowd's bars would otherwise
        // fetch every mob from memory at every frame.
        SkipsAfterFrames = !moves && trackingSource is EnemyEntity;
    }

    static DamageNumber? PullNumber()
    {
        if (!Display.IsDrawn || Camera.Main is null || Layer is not { ActiveInTree: true } parent)
            return null;

        var number = PoolUtil.Pull(AssetStore.Get<DamageNumber>(Number), parent);
        number.Node.Active = true;
        return number;
    }

    void SpawnMessage(string message, float seconds = 0) =>
        PullNumber()?.SetScreenMessage(message, trackingSource.TransformRef, Camera.Main!, MessageColor, seconds);

    bool BuildBar()
    {
        if (Layer is not { } parent)
            return false;

        var template = AssetStore.Get<TrailingBar>(isBoss ? BossBar : isElite ? EliteBar : MobBar);
        healthObj = isBoss ? template.Copy(Scenes.FindByTag(Tags.BossHealthAnchor) ?? parent) : PoolUtil.Pull(template, parent);
        healthObj.Node.Active = true;

        // Beneath the numbers, which rise through it.
        healthObj.Node.MoveToFirst();
        if (isBoss)
            Name(healthObj, Node.Require<EnemyParameters>());
        else if (isElite)
        {
            floorObj = AssetStore.Get<FloorHealthBarControl>(FloorRing).Copy(Node.Position, Quaternion.Identity);
            floorObj.SetFloorBar(Node);
        }
        return true;
    }

    static void Name(TrailingBar bar, EnemyParameters boss)
    {
        var parts = bar.Node.Require<BossHealthReferencer>();
        (bar.healthRed, bar.healthYellow) = (parts.RedBar, parts.YellowBar);
        (parts.NameText.Text, parts.TitleText.Text, parts.Icon.Sprite) = (boss.EnemyName, boss.EnemyTitle, boss.EnemyIcon);
    }

    void RemoveBar()
    {
        if (healthObj.Exists())
            healthObj.Node.Active = false;
        if (isBoss)
            healthObj?.Node.Destroy();
        floorObj?.Node.Destroy();
        (healthObj, floorObj) = (null, null);
    }
}
