/*
 * Checks that identities sort by value, turn back into the hex they were parsed from, and can be
 * rebuilt from their two halves.
 */
namespace Gloamreach.Database.Tests;

public class IdentityTests
{
    [Fact]
    public void IdentitiesOrderAsTheirHexReadsAndGiveItBack()
    {
        // Listed in ascending order. The step from 7FFF to 8000 would sort the wrong way round if
        // the upper half were compared as signed.
        string[] hex =
        [
            "0000000000000000000000000000000000000000000000000000000000000001",
            "00000000000000000000000000000000000000000000000100000000000000FF",
            "0000000000000000000000000000000100000000000000000000000000000000",
            "00000000000000007FFFFFFFFFFFFFFF00000000000000000000000000000000",
            "8000000000000000000000000000000000000000000000000000000000000000",
            "FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFE",
        ];
        var identities = hex.Select(Identity.FromHexString).ToArray();

        Assert.Equal(hex, identities.Select(identity => identity.ToString()));
        Assert.Equal(identities, identities.Reverse().Order());
        Assert.All(identities, identity =>
            Assert.Equal(identity, new Identity(identity.Low, identity.High)));
        // Has the right length of 64, but G is no hex digit.
        Assert.False(Identity.TryParse(hex[0][..63] + "G", out _));
    }
}
