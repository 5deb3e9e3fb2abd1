namespace SpacetimeDB.Types;

public abstract partial record Reducer
{
    /// <summary>
    /// The call has run and nothing keeps its arguments. The lists of what a run reports many times a second go back to the
    /// reader for the next call; their items are values, so nothing that was read from them changes.
    /// </summary>
    public void Release()
    {
        switch (this)
        {
            case ValidateEnemies { Requests: var requests }:
                SpareLists<ValidationRequest>.Give(requests);
                break;
            case UpdateEnemyHotData { IncomingHotValues: var reports }:
                SpareLists<EnemyHotValueTransit>.Give(reports);
                break;
            case AttackCalled { Attacks: var attacks }:
                SpareLists<AttackMessage>.Give(attacks);
                break;
            case DamageCalled { Damages: var damages }:
                SpareLists<HurtMessage>.Give(damages);
                break;
            case HealCalled { Heals: var heals }:
                SpareLists<HealMessage>.Give(heals);
                break;
        }
    }
}
