/*
 * Loads enemy parameters and the AI behaviours that sit on enemy templates. The parameters have
 * columns of their own and derive from TemplateRow, while the AI classes add none and derive from
 * ComponentRow. PredefinedTables.All walks the public types nested directly in SpacetimeRows and
 * treats them as modules. An entry record therefore has to stay inside its module: moved out, its
 * generated equality operators would be two public static methods and Single would throw.
 */
namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    public static class EnemyParametersModule
    {
        public static List<EnemyParametersEntry> GetAllPredefinedEnemyParameterss() =>
            DataFile.Rows<EnemyParametersEntry>("EnemyParameters");

        public sealed record EnemyParametersEntry : TemplateRow
        {
            /// <summary>
            /// Nothing is filtered on loading, so defunct enemies are among the rows.
            /// </summary>
            public bool isDefunct;
            public string enemyName = "";
            public string enemyTitle = "";
            public bool isBoss;
            public bool isElite;
            public int life;
            public int experienceReward;
            public float attackRange;
            public float attackDelay;
            public float moveSpeed;
            public float turnSpeed;
            /// <summary>
            /// Field lookup respects case, so the header needs aIUpdateTime exactly; aiUpdateTime
            /// would be refused as an unknown column.
            /// </summary>
            public float aIUpdateTime;
            public float knockbackResist;
            public float slowResist;
            public int damage;
            public float projectileSpeed;
            public float projectileLife;
            /// <summary>
            /// Repeated from ComponentRow's layout because inheriting it would place it before the
            /// enemy's columns. Reading goes by header name and does not depend on this order.
            /// </summary>
            public string name = "";
        }
    }

    public static class AI_SurvivorMeleeModule
    {
        public static List<AI_SurvivorMeleeEntry> GetAllPredefinedAI_SurvivorMelees() =>
            DataFile.Rows<AI_SurvivorMeleeEntry>("AI_SurvivorMelee");

        public sealed record AI_SurvivorMeleeEntry : ComponentRow;
    }

    public static class AI_DummyModule
    {
        public static List<AI_DummyEntry> GetAllPredefinedAI_Dummys() => DataFile.Rows<AI_DummyEntry>("AI_Dummy");

        /// <summary>
        /// A header may name only prefabName, address, type and name, and Rows overwrites whatever
        /// type held.
        /// </summary>
        public sealed record AI_DummyEntry : ComponentRow;
    }

    public static class AI_AgressiveMeleeModule
    {
        public static List<AI_AgressiveMeleeEntry> GetAllPredefinedAI_AgressiveMelees() =>
            DataFile.Rows<AI_AgressiveMeleeEntry>("AI_AgressiveMelee");

        public sealed record AI_AgressiveMeleeEntry : ComponentRow;
    }

    public static class AI_AgressiveChargerModule
    {
        public static List<AI_AgressiveChargerEntry> GetAllPredefinedAI_AgressiveChargers() =>
            DataFile.Rows<AI_AgressiveChargerEntry>("AI_AgressiveCharger");

        public sealed record AI_AgressiveChargerEntry : ComponentRow;
    }

    public static class AI_AgressiveRangedModule
    {
        public static List<AI_AgressiveRangedEntry> GetAllPredefinedAI_AgressiveRangeds() =>
            DataFile.Rows<AI_AgressiveRangedEntry>("AI_AgressiveRanged");

        public sealed record AI_AgressiveRangedEntry : ComponentRow;
    }

    public static class AI_Defensive_RayModule
    {
        public static List<AI_Defensive_RayEntry> GetAllPredefinedAI_Defensive_Rays() =>
            DataFile.Rows<AI_Defensive_RayEntry>("AI_Defensive_Ray");

        public sealed record AI_Defensive_RayEntry : ComponentRow;
    }

    public static class AI_TurretModule
    {
        public static List<AI_TurretEntry> GetAllPredefinedAI_Turrets() => DataFile.Rows<AI_TurretEntry>("AI_Turret");

        /// <summary>
        /// Two rows with equal columns compare equal, as a record compares field by field and these
        /// fields are strings and an int.
        /// </summary>
        public sealed record AI_TurretEntry : ComponentRow;
    }
}
