/*
 * Checks the dialogue speakers twice: as data and on the page. The first test goes through the
 * dialogue table and looks up a model and an animation state for its rows. The second opens a
 * conversation, clicks on until both sides have spoken and projects the two models through the
 * page's camera.
 */
using DataCenter;
using Engine;

namespace Grimhold.Tests.Ui;

/// <summary>The conversation's speakers: a model for every speaker the dialogue table names, and the page showing
/// each one on its side, drawn by the page's own camera.</summary>
public sealed class DialogueSpeakerTests : IDisposable
{
    private readonly PagesWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_speaker_the_table_names_has_a_model_that_plays_its_lines_animation()
    {
        var rows = DataManager.ParseXmlData<DialogueData>("DialogueData");
        Assert.NotEmpty(rows);
        // Many rows share a speaker, so each pair of model and animation is checked once.
        foreach (var (model, animation) in rows.Select(r => (r.RoleModel ?? "", r.RoleAnimation ?? "")).Distinct())
        {
            var template = Assets.TryLoad<SceneObject>(DialoguePage.ModelFolder + model);
            Assert.True(template is not null, $"no speaker model \"{DialoguePage.ModelFolder}{model}\"");
            var animator = template!.GetComponentInChildren<Animator>(true);
            Assert.True(animator is not null && animator.HasState(0, animation), $"\"{model}\" cannot play \"{animation}\"");
        }
    }

    [Fact]
    public void A_conversation_shows_each_speaker_on_its_side_before_the_view_s_camera()
    {
        _world.Ui.ShowDialogue(1, 1, 0);
        var page = _world.Page<DialoguePage>(PageName.DialoguePage);
        var lines = page.Lines;
        Assert.Equal(1, lines[0].Position);
        // FindIndex gives -1 if nobody speaks on the right, and index 0 is the left speaker, hence
        // the check for more than 0. The clicks go on until Index has passed this line, so both
        // models have been placed.
        var second = lines.ToList().FindIndex(l => l.Position == 2);
        Assert.True(second > 0, "the sample conversation has a right speaker");
        while (page.Index <= second) page.OnClick();

        var camera = page.Speakers!.Camera!;
        foreach (var (root, line) in new[] { (page.LeftRoleRoot!, lines[0]), (page.RightRoleRoot!, lines[second]) })
        {
            // The model is looked up under its side's root by the name in the table.
            var model = root.Find(line.RoleModel!);
            Assert.True(model is { Owner.ActiveInHierarchy: true }, $"{line.RoleModel} stands on its root");
            Assert.True(camera.DrawsLayer(model!.Owner.Layer), $"{line.RoleModel} is on the layer the view draws");
            var seen = camera.WorldToViewportPoint(model.Position);
            // Z above 0 is in front of the camera, and X between 0 and 1 is within the width of
            // the view.
            Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f, $"{line.RoleModel} stands before the camera (viewport {seen})");
        }
        Assert.False(_world.Logged("there is no speaker model"));
        // The picture on the page must be fed by the same camera that was measured above.
        Assert.Same(camera, _world.Page<DialoguePage>(PageName.DialoguePage).Speakers!.Owner.GetComponent<RawImage>()!.SourceCamera);
    }
}
