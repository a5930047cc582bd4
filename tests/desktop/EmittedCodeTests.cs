using System.Reflection.Emit;
using System.Text.Json.Nodes;
using Tessaroo.Platform;
using Tessaroo.Popups;
using Tessaroo.Protocol;

namespace Tessaroo.Desktop.Tests;

/// <summary>The game emits no code at run time: the runtime would have to free it again on the finalizer's thread.</summary>
public sealed class EmittedCodeTests
{
    [Fact]
    public void The_game_is_built_to_refuse_emitting_code()
    {
        var options = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Tessaroo.runtimeconfig.json")))!;
        Assert.False((bool)options["runtimeOptions"]!["configProperties"]!["System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported"]!);
        // These tests run under the same setting, so whatever they pass through emits nothing.
        Assert.Throws<PlatformNotSupportedException>(() => new DynamicMethod("Emitted", typeof(void), []));
    }

    [Fact]
    public void Saves_wire_messages_and_layouts_read_and_write_as_before()
    {
        const string Stored = """{"isAuto":true,"currentOffer":0,"targetCountTime":"12/29/2026 10:00:00"}""";
        Assert.Equal(Stored, Json.Write(Json.Read<PackSaved>(Stored)));
        const string Sent = """{"kind":"Message","name":"chat","body":{"roomId":"r","sessionId":"s","token":"t"}}""";
        Assert.Equal(Sent, Wire.Write(Wire.Read<Frame>(Sent)));
        var layout = LayoutJson.Read(Assets.Text("Levels/Tutorial"));
        Assert.Equal(LayoutJson.Write(layout), LayoutJson.Write(LayoutJson.Copy(layout)));
    }
}
