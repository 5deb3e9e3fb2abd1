/*
 * Finds static looks and nodes in the assets by reflection and pictures them on one sheet. Find
 * turns the given name into a list of things, using Read to get a value out of a field, property
 * or method. Exhibits then decides by their number and kind: a single look is shown from four
 * sides and in its gestures, a single effect at several ages, and several things once each. The
 * columns and the cell size follow from what was found.
 */
using System.CommandLine;
using System.Reflection;
using Gloamreach.Assets.Shapes;

namespace Gloamreach.Playtest.Gallery;

/// <summary><c>look</c>: pictures a model or an effect while it is being made.</summary>
static class LookCommand
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Seconds into the effect at which a single node is pictured, close together at first and
    /// wider apart later.
    /// </summary>
    static readonly float[] EffectAges = [0.06f, 0.14f, 0.3f, 0.8f];

    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "A class of the assets, or Class.Member: a static look or node" };
        var output = new Option<string>("--out") { Description = "The PNG file to write", HelpName = "FILE", Required = true };
        var gestures = new Option<string[]>("--gestures")
        {
            Description = "The gestures of a single look to show, each at its wind-up and at its strike",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => ["Run", "Attack", "Cast", "Death"],
        };
        var command = new Command("look", "Pictures one model from all sides, or every model and effect of a class.")
        {
            name, output, gestures,
        };
        command.SetAction(parsed => Report.Of(new Studio(new Vector2(1600, 1000)), (studio, report) =>
        {
            var things = Find(parsed.GetRequiredValue(name));
            var exhibits = Exhibits(things, parsed.GetRequiredValue(gestures));
            var looks = things.Select(entry => entry.Thing).OfType<Look>().ToList();
            // Makes the grid a little wider than high. A look with all four default gestures has 4
            // + 4 × 2 = 12 exhibits, and the root of 15.6 rounds up to 4 columns.
            var columns = Maths.CeilToInt(MathF.Sqrt(exhibits.Count * 1.3f));
            studio.Sheet(parsed.GetRequiredValue(output), exhibits, columns, CellFor(looks));
            report["triangles"] = looks.ConvertAll(look => look.Mesh.Geometry.Indices.Length / 3);
        }));
        return command;
    }

    /// <summary>The static looks and nodes of a class. Methods count when they can be called without arguments.</summary>
    static IEnumerable<(string Name, object Thing)> ThingsOf(Type type, string? only = null) =>
        from member in type.GetMembers(Statics)
        where !member.Name.Contains('<') && (only is null ? member is not MethodInfo { IsPublic: false } : member.Name == only)
        let thing = Read(member)
        where thing is not null
        select (member.Name, thing);

    /// <summary>
    /// The largest look sets the size for the whole sheet: extents 2 long at scale 1 ask for a cell
    /// of 3.1. Nodes are not measured, and a sheet of nothing else gets 6.
    /// </summary>
    static float CellFor(IEnumerable<Look> looks) =>
        looks.Select(look => look.Mesh.Geometry.Bounds.Extents.Length() * look.Scale * 1.55f).DefaultIfEmpty(6).Max();

    static List<(string Name, object Thing)> Find(string name)
    {
        // "Curios.Crystal" means the member Crystal of any type called Curios, whatever its
        // namespace. Without a second part the filter is null and the whole class is taken, except
        // for its non-public methods, which have to be named to be found.
        var names = name.Split('.');
        var things = typeof(Look).Assembly.GetTypes().Where(type => type.Name == names[0])
            .SelectMany(type => ThingsOf(type, names.ElementAtOrDefault(1))).ToList();
        return things.Count > 0 ? things : throw new PlaytestException($"The assets have no static look or node called {name}.");
    }

    static List<Exhibit> Exhibits(List<(string Name, object Thing)> things, string[] gestures) => things switch
    {
        [(_, Look look)] => [.. Turnaround(look), .. gestures.SelectMany(gesture => Moments(look, gesture))],
        [(_, Node effect)] => [.. EffectAges.Select(age => new Exhibit($"{age} s", effect.CopyDetached(), age))],
        _ => [.. things.Select(entry => new Exhibit(entry.Name, NodeOf(entry.Thing), Age: 0.2f))],
    };

    static Node NodeOf(object thing) => thing is Look look ? look.Create().Angled(155) : (Node)thing;

    static IEnumerable<Exhibit> Turnaround(Look look) =>
        new[] { 180, 135, 90, 15 }.Select(heading => new Exhibit($"{heading}°", look.Create().Angled(heading)));

    /// <summary>
    /// Pictures a gesture at 0.3 and 0.62 of its course, or not at all if the look has no such
    /// gesture. The copy of the look gets a resting pose that ignores the clock and applies the
    /// gesture at the fixed t, so the figure holds still however long the studio runs.
    /// </summary>
    static IEnumerable<Exhibit> Moments(Look look, string name) =>
        from t in new[] { 0.3f, 0.62f }
        let gesture = look.Repertoire?[name]
        where gesture is not null
        let frozen = look with { Repertoire = look.Repertoire!.Once(Repertoire.Rest, (pose, _) => gesture.Apply(pose, t)) }
        select new Exhibit($"{name} {t}", frozen.Create().Angled(125));

    /// <summary>
    /// Gets the look or node that a member stands for, or null if it is something else. Methods are
    /// really called: optional parameters take their defaults through Type.Missing, and a required
    /// Color gets Palette.Ember. Special names are passed over, since a property's getter would
    /// otherwise show the same thing twice.
    /// </summary>
    static object? Read(MemberInfo member) => member switch
    {
        FieldInfo field when IsShown(field.FieldType) => field.GetValue(null),
        PropertyInfo property when IsShown(property.PropertyType) => property.GetValue(null),
        MethodInfo { IsSpecialName: false, IsGenericMethod: false } method
            when IsShown(method.ReturnType)
                && method.GetParameters().All(given => given.IsOptional || given.ParameterType == typeof(Color)) =>
            method.Invoke(null, [.. method.GetParameters().Select(given => given.IsOptional ? Type.Missing : Palette.Ember)]),
        _ => null,
    };

    /// <summary>
    /// Compares the declared type exactly, so a member declared as a subclass of Node is not picked
    /// up.
    /// </summary>
    static bool IsShown(Type type) => type == typeof(Look) || type == typeof(Node);
}
