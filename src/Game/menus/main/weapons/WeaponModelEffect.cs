using Engine;

namespace Grimhold;

/// <summary>
/// The sniper rifle model of the weapon panel: seven part meshes (one per part kind, some empty), the
/// animator that plays "Idel", "Snipe_Chai" and "Snipe_Zu", and the rim-light material that marks the picked
/// part with a pulsing outline.
/// </summary>
public sealed class WeaponModelEffect : Component
{
    public const int PartCount = 7;
    public const string TextureProperty = "_TextureDiffuse";
    public const string RimPowerProperty = "_RimPower";
    public const float RimBase = 23f;
    public const float RimSwing = 7f;
    public const float RimSpeed = 7f;

    public Material? HighLightingMaterial;
    public MeshRenderer?[] Meshs = new MeshRenderer?[PartCount];
    public Material?[] defaults = new Material?[PartCount];
    public Texture? texture;
    public Animator? animator;
    public float dt;

    /// <summary>The picked part, or -1 while every part wears its own material.</summary>
    public int Highlighted { get; private set; } = -1;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        // A copy per model: the colour of the lit part is written into it.
        if (HighLightingMaterial is not null) HighLightingMaterial = new Material(HighLightingMaterial);
        for (var i = 0; i < Meshs.Length && i < defaults.Length; i++)
        {
            if (Meshs[i].IsAlive()) defaults[i] = Meshs[i]!.SharedMaterial;
        }
    }

    /// <summary>Puts the rim light on part <paramref name="index"/> (its own texture and colour kept) and gives every other part its own material back.</summary>
    public void SetHighLinghting(int index)
    {
        Highlighted = -1;
        for (var i = 0; i < Meshs.Length; i++)
        {
            if (!Meshs[i].IsAlive()) continue;
            if (i == index && HighLightingMaterial is not null)
            {
                var own = defaults[i];
                texture = own?.MainTexture;
                HighLightingMaterial.SetTexture(TextureProperty, texture);
                // The kit's parts carry their colour, not a picture: without it the lit part would turn white.
                HighLightingMaterial.Color = own?.Color ?? Color.White;
                Meshs[i]!.SharedMaterial = HighLightingMaterial;
                Highlighted = i;
            }
            else
            {
                Meshs[i]!.SharedMaterial = defaults[i];
            }
        }
    }

    public void SetDefault()
    {
        Highlighted = -1;
        for (var i = 0; i < Meshs.Length; i++)
        {
            if (Meshs[i].IsAlive()) Meshs[i]!.SharedMaterial = defaults[i];
        }
    }

    /// <summary>Plays the animator state <paramref name="action"/>.</summary>
    public void ShowAction(string action) => animator?.Play(action);

    protected override void OnStep()
    {
        if (HighLightingMaterial is null) return;
        dt += GameTime.Delta * RimSpeed;
        HighLightingMaterial.SetFloat(RimPowerProperty, Mathx.PingPong(dt, RimSwing) + RimBase);
    }
}
