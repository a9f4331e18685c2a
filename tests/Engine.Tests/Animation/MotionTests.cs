/*
 * Checks the values an animator works out beyond plain clip playback: blended poses, forward and
 * vertical movement, and tracks on scene objects, component members and parameters. Blend tests
 * use constant one-key clips from Pose, so the result shows the weights alone. The movement and
 * track tests use curves over time, and their expected values follow from the number of 1/60 s
 * frames stepped. Parameters are set before stepping, because results are read only after the
 * session has run.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

/// <summary>Blend trees, the root-motion stand-in, and curves on targets that are not bones.</summary>
public sealed class MotionTests : IDisposable
{
    private readonly AnimationKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Makes a looping clip with one key, so its yaw and forward speed are the same at any time and
    /// a blend of such clips depends only on the weights.
    /// </summary>
    private void Pose(string name, float yaw, float forward = 0f) =>
        _kit.Clip(name, $$"""{ "Length": 1, "Loop": true, "ForwardSpeed": {{forward}}, "Poses": [ { "Time": 0, "Rotate": { "Hips": [0, {{yaw}}, 0] } } ] }""");

    /// <summary>
    /// At 0.5 the tree mixes Still and Walk equally, giving 20; at 1.5 it mixes Walk and Run,
    /// giving 60. Beyond the last threshold it stays at Run's 80, as the row with 9 shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 20f)]
    [InlineData(1f, 40f)]
    [InlineData(1.5f, 60f)]
    [InlineData(9f, 80f)]
    public void A_1D_tree_mixes_the_two_children_around_the_parameter(float speed, float yaw)
    {
        Pose("Still", 0f);
        Pose("Walk", 40f);
        Pose("Run", 80f);
        // The children are listed with thresholds 0, 2, 1 on purpose: neighbours have to be found
        // by threshold and not by their place in the file.
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Speed": "Float" }, "Layers": [ { "States": [ { "Name": "Move", "Blend1D": { "Parameter": "Speed", "Children": [
                { "Clip": "Test/Still", "Threshold": 0 }, { "Clip": "Test/Run", "Threshold": 2 }, { "Clip": "Test/Walk", "Threshold": 1 } ] } } ] } ] }
            """));
        rig.Animator.SetFloat("Speed", speed);
        _kit.Session.Frames(2);
        Assert.Equal(yaw, AnimationKit.Yaw(rig.Hips), 0.5f);
    }

    /// <summary>
    /// At (0.3, 0.3) Right and Forward weigh 0.3 each and Idle takes the other 0.4: yaw 0.3 x 30 =
    /// 9, speed 0.3 x 4 = 1.2. At (0.7071, 0.7071) the two would sum to 1.41, so they share the
    /// whole equally: yaw 15, speed 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 4f)]
    [InlineData(0f, 0.5f, 0f, 2f)]
    [InlineData(1f, 0f, 30f, 0f)]
    [InlineData(-1f, 0f, -30f, 0f)]
    [InlineData(0.7071f, 0.7071f, 15f, 2f)]
    [InlineData(0.3f, 0.3f, 9f, 1.2f)]
    [InlineData(0f, -1f, 0f, -2f)]
    public void A_2D_tree_weighs_the_neighbouring_directions_and_the_centre(float x, float z, float yaw, float forward)
    {
        Pose("Idle", 0f);
        Pose("Forward", 0f, forward: 4f);
        Pose("Back", 0f, forward: -2f);
        Pose("Right", 30f);
        Pose("Left", -30f);
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "X": "Float", "Z": "Float" }, "Layers": [ { "States": [ { "Name": "Move", "Blend2D": { "ParameterX": "X", "ParameterY": "Z", "Children": [
                { "Clip": "Test/Idle", "Position": [0, 0] }, { "Clip": "Test/Forward", "Position": [0, 1] }, { "Clip": "Test/Back", "Position": [0, -1] },
                { "Clip": "Test/Right", "Position": [1, 0] }, { "Clip": "Test/Left", "Position": [-1, 0] } ] } } ] } ] }
            """));
        rig.Animator.SetFloat("X", x);
        rig.Animator.SetFloat("Z", z);
        _kit.Session.Frames(2);
        Assert.Equal(yaw, AnimationKit.Yaw(rig.Hips), 0.6f);
        Assert.Equal(forward, rig.Animator.ForwardSpeed, 0.02f);
    }

    [Fact]
    public void The_root_motion_stand_in_reports_forward_speed_and_the_vertical_curve()
    {
        _kit.Clip("Climb", """{ "Length": 2, "ForwardSpeed": 0.5, "Vertical": [[0, 0], [1, 2]], "Poses": [ { "Time": 0, "Rotate": { "Hips": [0, 0, 0] } } ] }""");
        _kit.Turn("Walk", 1f, loop: true);
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Go": "Trigger" }, "Layers": [ { "States": [
                { "Name": "Walk", "Clip": "Test/Walk", "ForwardSpeed": 1.5, "Transitions": [ { "To": "Climb", "Duration": 0, "Conditions": [ "Go" ] } ] },
                { "Name": "Climb", "Clip": "Test/Climb" } ] } ] }
            """));
        rig.Animator.Speed = 0.5f;
        _kit.Session.Frames(3);
        // The state's ForwardSpeed of 1.5 is scaled by the animator speed of 0.5. DeltaForward is
        // the distance for one frame, hence the division by 60.
        Assert.Equal(0.75f, rig.Animator.ForwardSpeed, 1e-4f);
        Assert.Equal(0.75f / 60f, rig.Animator.DeltaForward, 1e-4f);

        rig.Animator.Speed = 1f;
        rig.Animator.SetTrigger("Go");
        // This frame only takes the zero-length transition into Climb, and its delta is not added
        // to the sum.
        _kit.Session.Frames(1);
        var climbed = 0f;
        // 150 frames are 2.5 s, past the end of the 2 s clip. The curve has its last key at 1 s,
        // so the height must hold at 2 and add nothing more; deltas that went on would push the
        // sum above 2.
        for (var i = 0; i < 150; i++)
        {
            _kit.Session.Frames(1);
            climbed += rig.Animator.DeltaVertical;
        }
        Assert.Equal(2f, rig.Animator.VerticalOffset, 1e-4f);
        Assert.Equal(2f, climbed, 1e-3f);
        // The forward speed is still reported although the one-shot has already run past its end.
        Assert.Equal(0.5f, rig.Animator.ForwardSpeed, 1e-4f);
    }

    [Fact]
    public void Tracks_drive_objects_below_the_animator_component_members_and_float_parameters()
    {
        _kit.Clip("Cut", """
            { "Length": 1, "Interpolation": "Linear",
              "Tracks": [
                { "Path": "Cam", "Position": [[0, 0, 2, -5], [1, 4, 2, -5]], "Rotation": [[0, 0, 0, 0], [1, 0, 90, 0]] },
                { "Path": "Cam", "Property": "Camera.FieldOfView", "Curve": [[0, 60], [1, 20]] },
                { "Parameter": "Blur", "Curve": [[0, 0, 0, 1], [1, 1, 1, 0]] } ] }
            """);
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Blur": "Float" }, "Layers": [ { "States": [ { "Name": "Idle" }, { "Name": "Cut", "Clip": "Test/Cut" } ] } ] }
            """));
        // Cam joins after the rig is built, so a track's target cannot be fixed at that moment; it
        // has to be found later by its path below the animator's object.
        var cam = new SceneObject("Cam");
        cam.Transform.SetParent(rig.Root.Transform, keepWorldPose: false);
        var camera = cam.AddComponent<Camera>();
        // Idle is the starting state and has no clip. Play goes straight to Cut without a
        // transition, so no fade weakens the values below.
        rig.Animator.Play("Cut");
        // 30 frames are 0.5 s, the middle of the linear tracks: X 0 to 4 gives 2, yaw 0 to 90
        // gives 45, field of view 60 to 20 gives 40.
        _kit.Session.Frames(30);
        Assert.Equal(2f, cam.Transform.LocalPosition.X, 0.05f);
        Assert.Equal(45f, Rotations.ToEuler(cam.Transform.LocalRotation).Y, 0.5f);
        Assert.Equal(40f, camera.FieldOfView, 0.5f);
        Assert.Equal(0.5f, rig.Animator.GetFloat("Blur"), 0.02f);
    }
}
