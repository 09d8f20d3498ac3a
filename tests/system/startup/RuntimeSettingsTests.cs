/*
 * Checks that the launcher and this test assembly run with the same runtime settings as the
 * client, since a difference could make the tests pass where the client fails. Each program's
 * settings become one sorted text, so their order in the file doesn't matter.
 */
using System.Text.Json.Nodes;

namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class RuntimeSettingsTests
{
    [Fact]
    public void TheLauncherAndTheTestsRunWithTheSettingsThatTheClientShipsWith()
    {
        var client = SettingsOf(Path.Join(Builds.ClientFolder, "Client.dll"));

        // Equal texts alone would not show that this switch is set.
        Assert.Contains("Switch.System.Reflection.ForceInterpretedInvoke", client, StringComparison.Ordinal);
        Assert.Equal(client, SettingsOf(Builds.Launcher));
        Assert.Equal(client, SettingsOf(typeof(RuntimeSettingsTests).Assembly.Location));
    }

    /// <summary>The runtime's settings that the program's configuration holds, one to a line, in order.</summary>
    private static string SettingsOf(string program)
    {
        // Client.dll, for example, leads to Client.runtimeconfig.json beside it.
        var configuration = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(program, ".runtimeconfig.json")))!;
        var settings = configuration["runtimeOptions"]!["configProperties"]!.AsObject();
        return string.Join('\n', settings.Select(setting => $"{setting.Key}={setting.Value}").Order(StringComparer.Ordinal));
    }
}
