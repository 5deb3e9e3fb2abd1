/*
 * Checks what Copy carries over from a template and what it resets, and that a copy is placed
 * before its behaviours wake. Gun has one member for each treatment: values and outside references
 * are kept, references into the copied tree are remapped, and the others return to their initial
 * values.
 */
namespace Gloamreach.Engine.Tests.Core;

public class CopyingTests : EngineTest
{
    [Fact]
    public void AuthoredFieldsAreCopiedWithReferencesRemappedAndTheRestStartsFresh()
    {
        var (muzzle, outside, asset) = (new Node("Muzzle").With(new Plain()), new Node("Shell"), new object());
        var source = new Gun
        {
            damage = 7, Range = 3, muzzle = muzzle, shell = outside, asset = asset, heat = 9, fired = () => { },
            barrels = [muzzle.Require<Plain>()], mount = (muzzle, 2), tuning = { sight = muzzle },
        };
        // Leaves Ammo at 4, so the copy's 5 shows that a property with a private setter starts
        // afresh.
        source.Spend();
        // Muzzle becomes part of the copied tree while Shell stays outside, which decides whether
        // a reference is remapped or kept.
        new Node("Gun").With(new Plain(), source).Holding(muzzle);

        var copy = source.Copy();
        var ownMuzzle = copy.Node.Find("Muzzle")!;

        Assert.NotSame(muzzle, ownMuzzle);
        Assert.Equal((7, 3f, outside, asset), (copy.damage, copy.Range, copy.shell, copy.asset));
        Assert.All([copy.muzzle, copy.barrels[0].Node, copy.mount.Node, copy.tuning.sight], node => Assert.Same(ownMuzzle, node));
        Assert.Equal((0, 5, null), (copy.heat, copy.Ammo, copy.fired));
        // Remapping must write to the copy's own Tuning; a shared one would change the source too.
        Assert.Same(muzzle, source.tuning.sight);
    }

    [Fact]
    public void ACopyIsInItsPlaceBeforeItWakesEvenUnderAScaledParent()
    {
        var parent = Scenes.Add(new Node { LocalPosition = new(5, 0, 0), LocalScale = new(2, 1, 4), Heading = 90 });
        // Records the world position seen inside the created callback, so placing the copy after
        // waking it would fail.
        var seenAt = Vector3.Zero;
        var template = new Journal().Node("a", onCreated: self => seenAt = self.Node.Position);

        var copy = template.Copy(new(1, 2, 3), Quaternion.FromHeading(30), parent);

        Assert.True(Vector3.Distance(new(1, 2, 3), seenAt) < 1e-4f);
        Assert.Equal(30, copy.Heading, 3);
    }

    sealed class Gun : Behaviour
    {
        public int damage;
        public Node muzzle = null!, shell = null!;
        public object? asset;
        public List<Plain> barrels = [];
        public (Node Node, int Slot) mount;
        public Tuning tuning = new();
        public Action? fired;

        [Fresh]
        public int heat;

        public float Range { get; set; }

        public int Ammo { get; private set; } = 5;

        public void Spend() => Ammo--;
    }

    [Authored]
    sealed class Tuning
    {
        public Node? sight;
    }
}
