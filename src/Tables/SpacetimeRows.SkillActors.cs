/*
 * Gives typed access to predefined data tables, each through a static module that pairs one
 * reading method with the record its rows are read into. A call passes the table's name and the
 * record type to DataFile.Rows and hands back the resulting list; the modules hold no state and do
 * not call one another. FlashDashOverrideEntry builds on TemplateRow and adds fields of its own,
 * while the other records take their whole shape from ComponentRow.
 */
namespace Gloamreach.Tables;

public static partial class SpacetimeRows
{
    public static class FlashDashOverrideModule
    {
        /// <summary>
        /// The table is named by a plain string that the compiler does not tie to the record, so
        /// renaming the type neither changes nor checks it.
        /// </summary>
        public static List<FlashDashOverrideEntry> GetAllPredefinedFlashDashOverrides() =>
            DataFile.Rows<FlashDashOverrideEntry>("FlashDashOverride");

        /// <summary>
        /// Record equality and hashing count these writable fields, so changing one while the row
        /// sits in a hash set or serves as a key would lose it there.
        /// </summary>
        public sealed record FlashDashOverrideEntry : TemplateRow
        {
            public float duration;
            public int speedTimedBuff;
            /// <summary>
            /// Starts empty, not null, so a row whose name is left unset can still be read as text.
            /// </summary>
            public string name = "";
        }
    }

    public static class FlashVoleyOverrideModule
    {
        public static List<FlashVoleyOverrideEntry> GetAllPredefinedFlashVoleyOverrides() =>
            DataFile.Rows<FlashVoleyOverrideEntry>("FlashVoleyOverride");

        /// <summary>
        /// Adds no members but is still a distinct type: record equality compares the type as well,
        /// so equal inherited values do not make it equal to another module's row.
        /// </summary>
        public sealed record FlashVoleyOverrideEntry : ComponentRow;
    }

    public static class GunnerDodgeModule
    {
        public static List<GunnerDodgeEntry> GetAllPredefinedGunnerDodges() => DataFile.Rows<GunnerDodgeEntry>("GunnerDodge");

        public sealed record GunnerDodgeEntry : ComponentRow;
    }

    public static class GunnerGrenadeModule
    {
        public static List<GunnerGrenadeEntry> GetAllPredefinedGunnerGrenades() =>
            DataFile.Rows<GunnerGrenadeEntry>("GunnerGrenade");

        public sealed record GunnerGrenadeEntry : ComponentRow;
    }

    public static class BatSwarmOverrideModule
    {
        public static List<BatSwarmOverrideEntry> GetAllPredefinedBatSwarmOverrides() =>
            DataFile.Rows<BatSwarmOverrideEntry>("BatSwarmOverride");

        public sealed record BatSwarmOverrideEntry : ComponentRow;
    }

    public static class GravikImpaleOverrideModule
    {
        public static List<GravikImpaleOverrideEntry> GetAllPredefinedGravikImpaleOverrides() =>
            DataFile.Rows<GravikImpaleOverrideEntry>("GravikImpaleOverride");

        public sealed record GravikImpaleOverrideEntry : ComponentRow;
    }

    public static class BlinkOverrideModule
    {
        public static List<BlinkOverrideEntry> GetAllPredefinedBlinkOverrides() =>
            DataFile.Rows<BlinkOverrideEntry>("BlinkOverride");

        public sealed record BlinkOverrideEntry : ComponentRow;
    }

    public static class InvokerGolemModule
    {
        public static List<InvokerGolemEntry> GetAllPredefinedInvokerGolems() => DataFile.Rows<InvokerGolemEntry>("InvokerGolem");

        public sealed record InvokerGolemEntry : ComponentRow;
    }

    public static class VuzurirBlinkModule
    {
        public static List<VuzurirBlinkEntry> GetAllPredefinedVuzurirBlinks() => DataFile.Rows<VuzurirBlinkEntry>("VuzurirBlink");

        public sealed record VuzurirBlinkEntry : ComponentRow;
    }

    public static class VuzurirStarfallModule
    {
        public static List<VuzurirStarfallEntry> GetAllPredefinedVuzurirStarfalls() =>
            DataFile.Rows<VuzurirStarfallEntry>("VuzurirStarfall");

        public sealed record VuzurirStarfallEntry : ComponentRow;
    }

    public static class DedideDodgeModule
    {
        public static List<DedideDodgeEntry> GetAllPredefinedDedideDodges() => DataFile.Rows<DedideDodgeEntry>("DedideDodge");

        public sealed record DedideDodgeEntry : ComponentRow;
    }

    public static class DedideSpinModule
    {
        public static List<DedideSpinEntry> GetAllPredefinedDedideSpins() => DataFile.Rows<DedideSpinEntry>("DedideSpin");

        public sealed record DedideSpinEntry : ComponentRow;
    }
}
