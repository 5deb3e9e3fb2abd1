namespace VellocLib.Abilities;

/// <summary>Runs the abilities that its node has learned, for as long as the node lives.</summary>
public sealed class AbilityManager : Behaviour
{
    Ability?[] iteratedAbilities = new Ability[30];

    public void LearnAbility(AbilityData ability)
    {
        if (ability.Create() is not { } learned)
            return;

        iteratedAbilities = VellocUtil.Add(iteratedAbilities, learned);
        learned.Activate();
    }

    protected override void EachFrame()
    {
        foreach (var ability in iteratedAbilities)
            ability?.Execute();
    }

    // The bus is static, and would keep calling them in the next scene.
    protected override void WhenDestroyed()
    {
        foreach (var ability in iteratedAbilities)
            ability?.Stop();
    }
}

/// <summary>What an ability puts in the world.</summary>
public class AbilityObject : Behaviour
{
    protected Ability? ability;

    public void Init(Ability ability) => this.ability = ability;
}
