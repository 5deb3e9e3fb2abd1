/*
 * Loads the rows for boss and survivor-mode AI behaviours, and for a crystal, that sit on
 * templates. The modules here share one shape: a method that calls DataFile.Rows with a content
 * class, and a sealed ComponentRow that adds no columns. PredefinedTables builds a module's name
 * from the content class and looks it up by reflection, so the module name and the string passed
 * to Rows have to agree. The compiler checks neither.
 */
namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    /// <summary>
    /// A renamed module is not reported as an error by PredefinedTables.Of: GetNestedType returns
    /// null and the caller gets an empty table.
    /// </summary>
    public static class AI_Boss_ConjurerModule
    {
        public static List<AI_Boss_ConjurerEntry> GetAllPredefinedAI_Boss_Conjurers() =>
            DataFile.Rows<AI_Boss_ConjurerEntry>("AI_Boss_Conjurer");

        /// <summary>
        /// Several rows may share a prefabName, but their Address must differ, because
        /// PredefinedTables.Of builds a dictionary on it and ToDictionary throws on a repeated key.
        /// </summary>
        public sealed record AI_Boss_ConjurerEntry : ComponentRow;
    }

    public static class AI_Dryad_SurvivorModule
    {
        public static List<AI_Dryad_SurvivorEntry> GetAllPredefinedAI_Dryad_Survivors() =>
            DataFile.Rows<AI_Dryad_SurvivorEntry>("AI_Dryad_Survivor");

        public sealed record AI_Dryad_SurvivorEntry : ComponentRow;
    }

    public static class AI_Ghouliath_AModule
    {
        public static List<AI_Ghouliath_AEntry> GetAllPredefinedAI_Ghouliath_As() =>
            DataFile.Rows<AI_Ghouliath_AEntry>("AI_Ghouliath_A");

        public sealed record AI_Ghouliath_AEntry : ComponentRow;
    }

    /// <summary>
    /// Kept apart from AI_Ghouliath_A although the columns are the same: the content class selects
    /// the data file and becomes the Type of its rows.
    /// </summary>
    public static class AI_Ghouliath_BModule
    {
        public static List<AI_Ghouliath_BEntry> GetAllPredefinedAI_Ghouliath_Bs() =>
            DataFile.Rows<AI_Ghouliath_BEntry>("AI_Ghouliath_B");

        public sealed record AI_Ghouliath_BEntry : ComponentRow;
    }

    public static class AI_LeechBossModule
    {
        /// <summary>
        /// Reflection picks a module's only public static method without looking at its name, so
        /// the odd plural matters just to direct callers.
        /// </summary>
        public static List<AI_LeechBossEntry> GetAllPredefinedAI_LeechBosss() => DataFile.Rows<AI_LeechBossEntry>("AI_LeechBoss");

        public sealed record AI_LeechBossEntry : ComponentRow;
    }

    public static class AI_Spider_SurvModule
    {
        public static List<AI_Spider_SurvEntry> GetAllPredefinedAI_Spider_Survs() =>
            DataFile.Rows<AI_Spider_SurvEntry>("AI_Spider_Surv");

        public sealed record AI_Spider_SurvEntry : ComponentRow;
    }

    public static class AI_Boss_SpookshotModule
    {
        public static List<AI_Boss_SpookshotEntry> GetAllPredefinedAI_Boss_Spookshots() =>
            DataFile.Rows<AI_Boss_SpookshotEntry>("AI_Boss_Spookshot");

        public sealed record AI_Boss_SpookshotEntry : ComponentRow;
    }

    public static class AI_Strigoi_SurvModule
    {
        public static List<AI_Strigoi_SurvEntry> GetAllPredefinedAI_Strigoi_Survs() =>
            DataFile.Rows<AI_Strigoi_SurvEntry>("AI_Strigoi_Surv");

        public sealed record AI_Strigoi_SurvEntry : ComponentRow;
    }

    /// <summary>
    /// The AI part stands at the end here because the module name must be the content class, letter
    /// for letter, followed by Module.
    /// </summary>
    public static class Timberthane_Surv_AIModule
    {
        public static List<Timberthane_Surv_AIEntry> GetAllPredefinedTimberthane_Surv_AIs() =>
            DataFile.Rows<Timberthane_Surv_AIEntry>("Timberthane_Surv_AI");

        public sealed record Timberthane_Surv_AIEntry : ComponentRow;
    }

    /// <summary>
    /// The lookup matches whole names, so "AI_GravikNocthar" finds its own module further down and
    /// not this one.
    /// </summary>
    public static class AI_GravikNocthar_InfiniteModule
    {
        public static List<AI_GravikNocthar_InfiniteEntry> GetAllPredefinedAI_GravikNocthar_Infinites() =>
            DataFile.Rows<AI_GravikNocthar_InfiniteEntry>("AI_GravikNocthar_Infinite");

        public sealed record AI_GravikNocthar_InfiniteEntry : ComponentRow;
    }

    public static class AI_Voidbrute_SurvivorModule
    {
        public static List<AI_Voidbrute_SurvivorEntry> GetAllPredefinedAI_Voidbrute_Survivors() =>
            DataFile.Rows<AI_Voidbrute_SurvivorEntry>("AI_Voidbrute_Survivor");

        public sealed record AI_Voidbrute_SurvivorEntry : ComponentRow;
    }

    public static class AI_Boss_VoidWurmModule
    {
        public static List<AI_Boss_VoidWurmEntry> GetAllPredefinedAI_Boss_VoidWurms() =>
            DataFile.Rows<AI_Boss_VoidWurmEntry>("AI_Boss_VoidWurm");

        public sealed record AI_Boss_VoidWurmEntry : ComponentRow;
    }

    public static class AI_Worlf_SurvivorModule
    {
        public static List<AI_Worlf_SurvivorEntry> GetAllPredefinedAI_Worlf_Survivors() =>
            DataFile.Rows<AI_Worlf_SurvivorEntry>("AI_Worlf_Survivor");

        public sealed record AI_Worlf_SurvivorEntry : ComponentRow;
    }

    public static class AI_GravikNoctharModule
    {
        public static List<AI_GravikNoctharEntry> GetAllPredefinedAI_GravikNocthars() =>
            DataFile.Rows<AI_GravikNoctharEntry>("AI_GravikNocthar");

        public sealed record AI_GravikNoctharEntry : ComponentRow;
    }

    /// <summary>
    /// Asking for "AI_Boss_Voidbrute" gives these rows alone; those of AI_Voidbrute_Survivor are a
    /// separate table with its own file.
    /// </summary>
    public static class AI_Boss_VoidbruteModule
    {
        public static List<AI_Boss_VoidbruteEntry> GetAllPredefinedAI_Boss_Voidbrutes() =>
            DataFile.Rows<AI_Boss_VoidbruteEntry>("AI_Boss_Voidbrute");

        public sealed record AI_Boss_VoidbruteEntry : ComponentRow;
    }

    public static class GravikCrystalModule
    {
        public static List<GravikCrystalEntry> GetAllPredefinedGravikCrystals() =>
            DataFile.Rows<GravikCrystalEntry>("GravikCrystal");

        /// <summary>
        /// The record type is still needed without columns of its own, since it is the T that Rows
        /// creates through new() and fills.
        /// </summary>
        public sealed record GravikCrystalEntry : ComponentRow;
    }
}
