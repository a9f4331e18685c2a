using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>Where the boss popup's models stand: a <see cref="ModelStudio"/> of its own, drawn into the popup's viewport.</summary>
public sealed class BossModelStudio
{
    public const int StudioLayer = ModelStudio.StudioLayer;
    public const string ModelFolder = "Models/Zombies/";
    public static readonly Vector3 StudioPosition = new(0f, -4000f, 0f);
    public const float FieldOfView = 30f;
    public const float Distance = 8.5f;

    private readonly ModelStudio _studio;

    public BossModelStudio(IReadOnlyList<string> models)
    {
        _studio = new ModelStudio("(boss popup) model studio", StudioPosition, new Vector3(0f, 1.45f, -Distance), new Vector3(2f, 0f, 0f), FieldOfView, 30f, -49f);
        foreach (var name in models)
        {
            var template = Assets.Load<SceneObject>(ModelFolder + name);
            if (template is null) continue;
            var copy = SceneObject.Clone(template, _studio.Stage);
            copy.Name = name;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, 200f, 0f));
            ModelStudio.SetLayer(copy, StudioLayer);
            copy.SetActive(false);
            Models.Add(copy);
        }
    }

    public Camera Camera => _studio.Camera;

    /// <summary>The boss models, in the order they were named.</summary>
    public List<SceneObject> Models { get; } = [];

    /// <summary>The camera draws while the popup shows.</summary>
    public void SetShown(bool shown) => _studio.SetShown(shown);

    public bool IsAlive => _studio.IsAlive;
}
