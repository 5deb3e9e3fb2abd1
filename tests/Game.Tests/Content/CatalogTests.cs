using Gloamreach.Game.Catalog;
using Gloamreach.Tables;

namespace Gloamreach.Game.Tests.Content;

public class CatalogTests
{
    [Fact]
    public void EveryAccessorReturnsAnObjectOfItsRowsClassAndAddress() => Play.InMenu(_ =>
    {
        var groups = typeof(Properties).GetNestedTypes();
        var returned = groups.SelectMany(group => group.GetProperties())
            .Select(accessor => (ISpacetimeData)accessor.GetValue(null)!)
            .Select(content => (content.GetAddress(), content.GetType().Name))
            .ToList();

        Assert.Equal((125, 1756), (groups.Length, returned.Count));
        Assert.Empty(CatalogRow.All().Select(row => (row.address, row.type)).Except(returned));
    });
}
