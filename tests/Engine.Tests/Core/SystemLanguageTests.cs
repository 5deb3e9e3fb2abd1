/*
 * Checks which environment variable decides the system language and how its value becomes a
 * language tag, using a dictionary in place of the real environment.
 */
namespace Gloamreach.Engine.Tests.Core;

public class SystemLanguageTests
{
    [Theory]
    [InlineData("LANG=ro_RO.UTF-8", "ro-RO")]
    [InlineData("LANGUAGE=ro:en LANG=en_US.UTF-8", "ro")]
    [InlineData("LC_ALL=ro_RO@euro LANG=en_GB", "ro-RO")]
    [InlineData("LANGUAGE= LC_MESSAGES=en_US LANG=ro_RO", "en-US")]
    [InlineData("LANG=C.UTF-8", "")]
    [InlineData("", "")]
    public void TheFirstSettingThatIsSetNamesTheLanguage(string environment, string expected)
    {
        // Dropping empty entries keeps a blank environment from yielding a pair without a value,
        // for which pair[1] would throw.
        var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, SystemLanguage.FromEnvironment(variables.GetValueOrDefault));
    }
}
