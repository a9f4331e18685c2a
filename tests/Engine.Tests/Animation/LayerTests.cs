/*
 * Checks how animator layers combine into one pose. The clips hold a single pose each, so a bone's
 * yaw depends only on layer weights, masks and fades, not on the clip time. Each test sets up
 * layers or states whose yaws differ clearly, steps a few frames and reads the bones with
 * AnimationKit.Yaw. Together the tests separate two cases: a bone the upper layer leaves out keeps
 * the result from below, while one the base layer's clip leaves out goes to its rest pose.
 */
namespace Engine.Tests.Animation;

public sealed class LayerTests : IDisposable
{
    private readonly AnimationKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Base turns hips, spine and leg by 20 degrees; Upper turns spine, arm and leg by 60. The mask
    /// text is the inside of a JSON array: empty for no mask, otherwise quoted bone paths.
    /// </summary>
    private AnimationKit.Rig TwoLayers(string mask)
    {
        _kit.Clip("Base", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips": [0, 20, 0], "Hips/Spine": [0, 20, 0], "Hips/Leg": [0, 20, 0] } } ] }""");
        _kit.Clip("Upper", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips/Spine": [0, 60, 0], "Hips/Spine/Arm": [0, 60, 0], "Hips/Leg": [0, 60, 0] } } ] }""");
        return _kit.NewRig(AnimationKit.Controller($$"""
            { "Layers": [
                { "States": [ { "Name": "Base", "Clip": "Test/Base" } ] },
                { "Name": "Upper", "Weight": 1, "Mask": [ {{mask}} ], "States": [ { "Name": "Upper", "Clip": "Test/Upper" } ] } ] }
            """));
    }

    /// <summary>
    /// The spine goes from 20 towards 60 by the weight: at 0.5 it is 20 + 0.5 x 40 = 40.
    /// </summary>
    [Theory]
    [InlineData(1f, 60f)]
    [InlineData(0.5f, 40f)]
    [InlineData(0f, 20f)]
    public void A_layer_overrides_by_its_weight(float weight, float spineYaw)
    {
        var rig = TwoLayers("");
        rig.Animator.SetLayerWeight(1, weight);
        _kit.Session.Frames(2);
        Assert.Equal(spineYaw, AnimationKit.Yaw(rig.Spine), 0.5f);
        // Upper has no key for the hips, so they stay at Base's 20 even at full weight.
        Assert.Equal(20f, AnimationKit.Yaw(rig.Hips), 0.5f);
    }

    [Fact]
    public void A_mask_keeps_a_layer_off_the_bones_outside_it()
    {
        var rig = TwoLayers("\"Hips/Spine\"");
        _kit.Session.Frames(2);
        Assert.Equal(60f, AnimationKit.Yaw(rig.Spine), 0.5f);
        // Only the spine is named in the mask, yet the arm below it follows Upper too: a mask
        // entry covers the bones beneath it.
        Assert.Equal(60f, AnimationKit.Yaw(rig.Arm), 0.5f);
        // Upper does turn the leg by 60, so a result of 20 can only come from the mask.
        Assert.Equal(20f, AnimationKit.Yaw(rig.Leg), 0.5f);
    }

    [Fact]
    public void The_base_layer_counts_fully_whatever_weight_it_is_given()
    {
        var rig = TwoLayers("");
        // With both weights at 0, a base layer that obeyed its weight would leave the leg unturned
        // instead of at 20.
        rig.Animator.SetLayerWeight(0, 0f);
        rig.Animator.SetLayerWeight(1, 0f);
        _kit.Session.Frames(2);
        Assert.Equal(20f, AnimationKit.Yaw(rig.Leg), 0.5f);
    }

    [Fact]
    public void A_bone_the_playing_clip_leaves_out_goes_to_its_rest_pose_within_the_layer()
    {
        _kit.Clip("Bent", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips": [0, 50, 0] } } ] }""");
        _kit.Clip("Plain", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips/Leg": [0, 10, 0] } } ] }""");
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Go": "Trigger" },
              "Layers": [ { "States": [
                { "Name": "Bent", "Clip": "Test/Bent", "Transitions": [ { "To": "Plain", "Duration": 0, "Conditions": [ "Go" ] } ] },
                { "Name": "Plain", "Clip": "Test/Plain" } ] } ] }
            """));
        _kit.Session.Frames(2);
        Assert.Equal(50f, AnimationKit.Yaw(rig.Hips), 0.5f);
        rig.Animator.SetTrigger("Go");
        _kit.Session.Frames(2);
        // Plain does not mention the hips, so they must not keep Bent's 50 degrees after the
        // switch.
        Assert.Equal(0f, AnimationKit.Yaw(rig.Hips), 0.5f);
        // The rest pose has the hips at height 1, which shows that the bone returns to its rest
        // values and not to zero.
        Assert.Equal(1f, rig.Hips.LocalPosition.Y, 1e-4f);
    }

    [Fact]
    public void An_empty_state_on_an_upper_layer_lets_the_layers_below_show_and_fades_in_from_them()
    {
        _kit.Clip("Base", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips/Spine": [0, 20, 0] } } ] }""");
        _kit.Clip("Aim", """{ "Length": 1, "Loop": true, "Poses": [ { "Time": 0, "Rotate": { "Hips/Spine": [0, 60, 0] } } ] }""");
        var rig = _kit.NewRig(AnimationKit.Controller("""
            { "Parameters": { "Aim": "Bool" },
              "Layers": [
                { "States": [ { "Name": "Base", "Clip": "Test/Base" } ] },
                { "Name": "Upper", "States": [
                  { "Name": "Empty", "Transitions": [ { "To": "Aim", "Duration": 0.5, "Conditions": [ "Aim" ] } ] },
                  { "Name": "Aim", "Clip": "Test/Aim" } ] } ] }
            """));
        _kit.Session.Frames(2);
        Assert.Equal(20f, AnimationKit.Yaw(rig.Spine), 0.5f);
        rig.Animator.SetBool("Aim", true);
        // 16 frames are about 0.27 s, roughly half of the 0.5 s fade, so the spine is near 20 +
        // 0.5 x 40 = 40. One frame moves it by 1.33 degrees, and the tolerance of 1.5 allows for
        // that.
        _kit.Session.Frames(16);
        Assert.Equal(40f, AnimationKit.Yaw(rig.Spine), 1.5f);
        _kit.Session.Seconds(0.5f);
        Assert.Equal(60f, AnimationKit.Yaw(rig.Spine), 0.5f);
    }
}
