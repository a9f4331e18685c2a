/*
 * Checks the path from settings text to a working world: the reader parses JSON, a PhysicsWorld
 * takes the result, and bad text is refused with a ContentException that names the source and the
 * field.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class PhysicsSettingsReaderTests
{
    [Fact]
    public void Settings_apply_gravity_and_the_layer_pairs_that_do_not_meet()
    {
        var settings = PhysicsSettingsReader.Read("""{ "gravity": [0, -30, 0], "ignoredLayerPairs": [[8, 21], [9, 9]] }""", "physics.json");
        using var world = new PhysicsWorld(settings);

        Assert.Equal(new Vector3(0, -30, 0), world.Gravity);
        // Asked in the reverse order of the file's [8, 21], since a pair holds both ways round.
        Assert.False(world.Layers.Collides(21, 8));
        Assert.False(world.Layers.Collides(9, 9));
        // Both layers appear in the ignored list, but not as a pair with each other.
        Assert.True(world.Layers.Collides(8, 9));
    }

    /// <summary>
    /// Every case breaks one rule. In the third, [8, 21] is valid and 32 is past the last layer,
    /// 31, so the message points at index 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "gravty": [0, -9, 0] }""", "field 'gravty': unknown field")]
    [InlineData("""{ "gravity": [0, -9] }""", "field 'gravity': expected three numbers")]
    [InlineData("""{ "ignoredLayerPairs": [[8, 21], [8, 32]] }""", "field 'ignoredLayerPairs[1]': expected two layer numbers")]
    [InlineData("""{ "fixedStep": 0 }""", "field 'fixedStep': expected a number above 0")]
    [InlineData("""[1]""", "the settings must be an object")]
    public void Bad_settings_name_the_file_and_the_field(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => PhysicsSettingsReader.Read(json, "Settings/physics.json"));
        Assert.StartsWith("Settings/physics.json: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_shipped_settings_load()
    {
        var settings = PhysicsSettingsReader.LoadFromContent();
        Assert.Equal(0.02f, settings.FixedStep);
    }
}
