/*
 * Installs the game module in a headless session and checks that a bound key becomes a touch on
 * its on-screen control and that the shaders name programs that can be found.
 */
using Engine;

namespace Grimhold.Tests.Core;

public sealed class GameModuleTests : IDisposable
{
    private readonly HeadlessSession _session = new(modules: [new GameModule()]);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void The_game_keys_tap_its_controls_once_the_module_is_installed()
    {
        InterfaceInput.Controls.Set(ControlNames.Reload, new Rect(1100, 100, 80, 60));
        // The script presses R in frame 1, the one frame run below.
        Engine.Input.System!.UseDevice(new ScriptedInputDevice(InputScript.Parse("1 key R down")));

        _session.Frames(1);

        Assert.Same(GameControls.Bindings, Engine.Input.System.Bindings);
        var tap = Assert.Single(Engine.Input.Touches, t => t.Source == TouchSource.ControlKey);
        // The tap lands in the middle of the control: 1100 + 80 / 2 = 1140 and 100 + 60 / 2 = 130.
        Assert.Equal(new System.Numerics.Vector2(1140, 130), tap.Position);
    }

    [Theory]
    [InlineData(GameShaders.Cullmask)]
    [InlineData(GameShaders.RimLight)]
    [InlineData(GameShaders.FrostedBlur)]
    [InlineData(GameShaders.RadialBlur)]
    public void Every_pass_of_a_game_shader_names_a_program_the_window_can_draw(string name)
    {
        var shader = Assets.Load<Shader>(name);

        Assert.NotNull(shader);
        // "lit" is the window's own program; every other program the game brings must be registered.
        Assert.All(shader.Passes, pass => Assert.True(pass.Program == "lit" || ShaderPrograms.Find(pass.Program) is not null, pass.Program));
    }
}
