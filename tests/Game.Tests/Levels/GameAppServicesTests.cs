/*
 * Checks two services of the GameApp object in a small level world: adding multiplayer components
 * to the player's body, and creating interface objects under the scene object named "Canvas". The
 * level has to be started first where a player is needed.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>The application object's older services: the multiplayer components and interface objects under "Canvas".</summary>
public sealed class GameAppServicesTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_multiplayer_components_give_the_players_body_a_network_view_of_its_state()
    {
        _world.StartSimple();

        GameApp.GetInstance().AddMultiplayerComponents();

        var body = _world.Player!.playerTransform!.Owner;
        var view = body.GetComponent<NetworkView>();
        Assert.NotNull(view);
        // The view must observe the very script instance on the same body, not merely one of that
        // type.
        Assert.Same(body.GetComponent<PlayerNetworkViewScript>(), view.observed);
    }

    [Fact]
    public void A_tip_shows_its_text_under_the_canvas_and_without_a_canvas_nothing_is_made()
    {
        // Called before the canvas exists, so ShowUI has no parent to use and returns null.
        Assert.Null(GameApp.GetInstance().ShowUI(FlagText.ResourceName, 5));
        var canvas = new SceneObject("Canvas", new RectTransform());

        GameApp.GetInstance().ShowTip("Ammo full");
        var shown = GameApp.GetInstance().ShowUI(FlagText.ResourceName, 5)!;

        // The tip was made first, so it is child 0 of the canvas.
        var tip = canvas.Transform.Children[0].Owner;
        Assert.Equal("Ammo full", tip.GetComponent<FlagText>()!.content!.Value);
        Assert.Equal(-1000f, tip.Transform.LocalPosition.Z);
        Assert.Equal(new Vector2(720f, 64f), ((RectTransform)tip.Transform).SizeDelta);
        Assert.Same(canvas.Transform, shown.Transform.Parent);
        // The second argument of ShowUI ends up as the local Z position; ShowTip places its object
        // at -1000.
        Assert.Equal(5f, shown.Transform.LocalPosition.Z);
        Assert.Equal(Vector2.Zero, ((RectTransform)shown.Transform).SizeDelta);
        Assert.True(shown.ActiveSelf);
    }
}
