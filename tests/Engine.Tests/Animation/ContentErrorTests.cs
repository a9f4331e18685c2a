/*
 * Feeds faulty controller and clip JSON to the readers and checks the ContentException they throw.
 * Each row holds one document with a single fault and the text its message has to contain;
 * controller rows give the place and the problem separately, clip rows only the field. Controllers
 * go through the kit's helper, clips through ClipBaker's Read and Bake. The file name is compared
 * exactly but the message only by fragments, so wording around them may change freely.
 */
namespace Engine.Tests.Animation;

/// <summary>Broken animation files are refused with the file, the place and the field named.</summary>
public sealed class ContentErrorTests : IDisposable
{
    private readonly AnimationKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Each row is the JSON, a fragment of the place and a fragment of the problem. Places are
    /// index paths from the root, such as Layers[0].States[0], and the indices count from zero.
    /// </summary>
    public static TheoryData<string, string, string> Controllers => new()
    {
        {
            """{ "Parameters": { "Go": "Trigger" }, "Layers": [ { "States": [ { "Name": "A", "Clip": "Test/A", "Transitions": [ { "To": "B", "Conditions": [ "Go" ] } ] } ] } ] }""",
            "Layers[0].States[0].Transitions[0]", "no state 'B'"
        },
        {
            """{ "Parameters": { "Go": "Trigger" }, "Layers": [ { "States": [ { "Name": "A", "Clip": "Test/A", "Transitions": [ { "To": "A", "Conditions": [ "Run" ] } ] } ] } ] }""",
            "Conditions[0]", "no parameter 'Run'"
        },
        {
            """{ "Parameters": { "X": "Float" }, "Layers": [ { "States": [ { "Name": "A", "Clip": "Test/A", "Transitions": [ { "To": "A", "Conditions": [ "X == 1" ] } ] } ] } ] }""",
            "Conditions[0]", "does not suit a Float"
        },
        {
            """{ "Parameters": { "X": "Number" }, "Layers": [ { "States": [ { "Name": "A", "Clip": "Test/A" } ] } ] }""",
            "Parameters.X", "not a kind"
        },
        {
            """{ "Layers": [ { "States": [ { "Name": "A", "Clip": "Test/A", "Behaviours": [ { "Type": "NoSuchBehaviour" } ] } ] } ] }""",
            "Behaviours[0]", "unknown state behaviour type"
        },
        {
            """{ "Layers": [ { "States": [ { "Name": "A", "Clip": "Test/A", "Speed": "fast" } ] } ] }""",
            "Speed", "expected a number"
        },
        {
            """{ "Parameters": { "X": "Float" }, "Layers": [ { "States": [ { "Name": "A", "Clip": "Test/A", "Blend1D": { "Parameter": "X" } } ] } ] }""",
            "Layers[0].States[0]", "one of Clip, Blend1D, Blend2D"
        },
    };

    [Theory]
    [MemberData(nameof(Controllers))]
    public void A_broken_controller_names_file_place_and_problem(string json, string place, string problem)
    {
        // The rows refer to Test/A, so the clip is registered first; the fault under test should
        // be the row's own and not a missing clip.
        _kit.Turn("A", 1f, loop: true);
        // The exception has to come while the controller is being built, before any rig or frame
        // exists.
        var e = Assert.Throws<ContentException>(() => AnimationKit.Controller(json));
        Assert.Equal("test.controller.json", e.File);
        Assert.Contains(place, e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>
    /// The faults in turn: a bone name the rig does not have, a pose at 2 s in a 1 s clip, an event
    /// without a Function, a Property without its component (compare "Camera.FieldOfView"), and a
    /// Frames field.
    /// </summary>
    [Theory]
    [InlineData("""{ "Length": 1, "Rig": "Animation/Rigs/Biped01", "Poses": [ { "Time": 0, "Rotate": { "LThig": [0, 0, 0] } } ] }""", "Rotate.LThig")]
    [InlineData("""{ "Length": 1, "Poses": [ { "Time": 2, "Rotate": { "Hips": [0, 0, 0] } } ] }""", "Poses[0]")]
    [InlineData("""{ "Length": 1, "Events": [ { "Time": 0.5 } ] }""", "Events[0]")]
    [InlineData("""{ "Length": 1, "Tracks": [ { "Path": "Cam", "Property": "FieldOfView", "Curve": [[0, 60]] } ] }""", "Property")]
    [InlineData("""{ "Length": 1, "Frames": [] }""", "Frames")]
    public void A_broken_clip_names_the_field(string json, string field)
    {
        
        // Read and Bake both run inside the lambda, so the fault may surface in either step. Both
        // are given the file name, and e.File must carry it.
        var e = Assert.Throws<ContentException>(() => ClipBaker.Bake(ClipBaker.Read(json, "bad.clip.json"), "bad", "bad.clip.json"));
        Assert.Equal("bad.clip.json", e.File);
        Assert.Contains(field, e.Message);
    }
}
