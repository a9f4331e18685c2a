/*
 * Checks how ContentReader turns prefab JSON into a tree of objects with components. JSON keys are
 * matched to the public fields of Sample, and the Good text gives each kind of field a value that
 * is read back after loading. The remaining tests feed it broken text and expect a
 * ContentException that tells the file, the object path, the field and the problem.
 */
using System.Numerics;

namespace Engine.Tests.Kernel;

public sealed class ContentFormatTests : IDisposable
{
    private readonly HeadlessSession _world = new();

    public void Dispose() => _world.Dispose();

    public enum Mood
    {
        Calm,
        Angry,
    }

    /// <summary>
    /// Its field names are the keys used in the JSON, so renaming one here means changing Good and
    /// the error cases too.
    /// </summary>
    public sealed class Sample : Component
    {
        public int Count;
        public float Speed;
        public string Title = "";
        public Mood Mood;
        public Vector3 Offset;
        public Quaternion Turn = Quaternion.Identity;
        public Color Tint;
        public Rect Area;
        public Curve? Fade;
        public List<int> Steps = [];
        public Transform? Hand;
        public Sample? Other;
        public List<SceneObject> Items = [];
        public Tuning Nested = new();
    }

    public sealed class Tuning
    {
        public float Weight;
    }

    /// <summary>
    /// References take three forms: an object id, a component id, and an id followed by child
    /// names, as in "root/Arm/Hand". The first component refers to "second" and "arm", which appear
    /// only further down, so references can't be resolved until their targets have been built.
    /// </summary>
    private const string Good = """
        {
          "name": "Root", "id": "root", "layer": 9, "tag": "Enemy", "position": [1, 2, 3], "rotation": [0, 90, 0],
          "components": [
            { "type": "Sample", "id": "main", "Count": 3, "Speed": 1.5, "Title": "敌人", "Mood": "Angry",
              "Offset": [1, 0, 0], "Turn": [90, 0, 0], "Tint": "#ff000080", "Area": [0, 0, 10, 5],
              "Fade": [[0, 0, 1, 1], [1, 1, 1, 1]], "Steps": [1, 2, 3], "Hand": "root/Arm/Hand", "Other": "second",
              "Items": ["root", "arm"], "Nested": { "Weight": 2 } }
          ],
          "children": [
            { "name": "Arm", "id": "arm", "children": [ { "name": "Hand" } ],
              "components": [ { "type": "Sample", "id": "second", "Mood": 0 } ] }
          ]
        }
        """;

    [Fact]
    public void A_prefab_binds_values_and_in_file_references()
    {
        var root = ContentReader.ReadPrefab(Good, "good.json");
        var sample = root.GetComponent<Sample>()!;

        Assert.Equal(9, root.Layer);
        Assert.Equal("Enemy", root.Tag);
        Assert.Equal(new Vector3(1, 0, 0), root.Transform.Forward, new VectorComparer());
        Assert.Equal((3, 1.5f, "敌人", Mood.Angry), (sample.Count, sample.Speed, sample.Title, sample.Mood));
        // A turn of 90 degrees about the X axis tips the forward direction straight down.
        Assert.Equal(new Vector3(0, -1, 0), Vector3.Transform(Vectors.Forward, sample.Turn), new VectorComparer());
        // The last two hex digits are the alpha: 0x80 is 128, and 128 / 255 is about 0.502, equal
        // to 0.5 at two decimals.
        Assert.Equal(0.5f, sample.Tint.A, 2);
        Assert.Equal(new Rect(0, 0, 10, 5), sample.Area);
        Assert.Equal(0.5f, sample.Fade!.Evaluate(0.5f), 2);
        Assert.Equal([1, 2, 3], sample.Steps);
        Assert.Same(root.Transform.Find("Arm/Hand"), sample.Hand);
        // The id "second" names a component, so the field gets the Sample on Arm itself and not
        // its object.
        Assert.Same(root.Transform.Find("Arm")!.Owner.GetComponent<Sample>(), sample.Other);
        Assert.Equal(["Root", "Arm"], sample.Items.Select(o => o.Name));
        Assert.Equal(2f, sample.Nested.Weight);
        // A loaded prefab is left inactive, so it serves as a template until something activates
        // it or a copy of it.
        Assert.False(root.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("""{"name":"A","components":[{"type":"NoSuchThing"}]}""", "A", null, "unknown component type 'NoSuchThing'")]
    [InlineData("""{"name":"A","components":[{"type":"Sample","Cuont":1}]}""", "A:Sample", "Cuont", "no such field")]
    [InlineData("""{"name":"A","children":[{"name":"B","components":[{"type":"Sample","Count":1.5}]}]}""", "A/B:Sample", "Count", "whole number")]
    [InlineData("""{"name":"A","components":[{"type":"Sample","Mood":"Sleepy"}]}""", "A:Sample", "Mood", "not a Mood")]
    [InlineData("""{"name":"A","components":[{"type":"Sample","Hand":"ghost"}]}""", "A:Sample", "Hand", "no object or component with id 'ghost'")]
    [InlineData("""{"name":"A","components":[{"type":"Sample","Offset":[1,2]}]}""", "A:Sample", "Offset", "expected 1 or 3 numbers")]
    [InlineData("""{"name":"A","layer":40}""", "A", "layer", "0 to 31")]
    [InlineData("""{"name":"A","colour":"red"}""", "A", "colour", "unknown object key")]
    public void Errors_name_the_file_the_object_path_and_the_field(string json, string path, string? field, string problem)
    {
        var error = Assert.Throws<ContentException>(() => ContentReader.ReadPrefab(json, "bad.json"));
        Assert.Equal("bad.json", error.File);
        Assert.Equal(path, error.ObjectPath);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem);
        Assert.StartsWith("bad.json: ", error.Message);
    }

    [Fact]
    public void Malformed_json_reports_the_line()
    {
        // The line break puts the missing value on the second line, and lines are counted from 1.
        var error = Assert.Throws<ContentException>(() => ContentReader.ReadPrefab("{\n\"name\": }", "broken.json"));
        Assert.Contains("line 2", error.Problem);
    }
}
