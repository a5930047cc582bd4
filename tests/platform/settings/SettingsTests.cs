/*
 * Writes a settings.json into a temporary folder, loads it along with an environment given as a
 * dictionary, and checks which source wins and how mistakes are worded. The static Setting fields
 * pair a name with a default and are used both as keys for Get and as the declarations that Check
 * compares the file with.
 */
namespace Tessaroo.Platform.Tests;

public sealed class SettingsTests : IDisposable
{
    static readonly Setting<Uri?> ServerAddress = new("serverAddress", null);
    static readonly Setting<int> Port = new("port", 6001);
    static readonly Setting<bool> ShowClock = new("showClock", false);
    static readonly Setting<float> Delay = new("delay", 1);
    static readonly Setting<string[]> Hosts = new("hosts", []);
    static readonly Setting<DayOfWeek> FirstDay = new("firstDay", DayOfWeek.Monday);

    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_environment_overrides_the_file_which_overrides_the_default()
    {
        // The name serverAddress is looked up as TESSAROO_SERVER_ADDRESS. The bare PORT lacks the
        // prefix and the file has only the misspelt "prot", so port keeps its default of 6001.
        var settings = Load(
            """{ "serverAddress": "http://file", "showClock": true, "delay": 0.5, "hosts": ["a", "b"], "prot": 1 }""",
            new() { ["TESSAROO_SERVER_ADDRESS"] = "https://environment", ["TESSAROO_FIRST_DAY"] = "sunday", ["PORT"] = "1" });

        Assert.Equal("environment", settings.Get(ServerAddress)?.Host);
        Assert.Equal((6001, true, 0.5f), (settings.Get(Port), settings.Get(ShowClock), settings.Get(Delay)));
        Assert.Equal(["a", "b"], settings.Get(Hosts));
        Assert.Equal(DayOfWeek.Sunday, settings.Get(FirstDay));
        // A name that matches no declared setting is returned as a message and does not throw.
        Assert.StartsWith("\"prot\"", Assert.Single(settings.Check([ServerAddress, ShowClock, Delay, Hosts, FirstDay])));
    }

    [Theory]
    [InlineData("{\n\"port\" 1 }", "line 2")]
    [InlineData("[1]", "one object")]
    [InlineData("""{ "port": { "secret": 1 } }""", "\"port\"")]
    [InlineData("""{ "port": "secret" }""", "a whole number")]
    [InlineData("""{ "showClock": "secret" }""", "true or false")]
    [InlineData("""{ "delay": "1,5" }""", "a number")]
    [InlineData("""{ "serverAddress": "secret" }""", "a full address")]
    [InlineData("""{ "firstDay": 9 }""", "one of Sunday, Monday")]
    public void A_mistake_is_named_without_showing_the_value(string json, string expected)
    {
        var declared = Settings.DeclaredIn(typeof(SettingsTests).Assembly);
        // Loading and checking share one lambda, so the test holds whichever of the two throws.
        var message = Assert.Throws<SettingsException>(() => Load(json, []).Check(declared)).Message;
        Assert.Contains(expected, message);
        Assert.Contains("settings.json", message);
        Assert.DoesNotContain("secret", message);
    }

    Settings Load(string json, Dictionary<string, string> environment)
    {
        File.WriteAllText(folder["settings.json"], json);
        return Settings.Load(folder.Path, environment);
    }
}
