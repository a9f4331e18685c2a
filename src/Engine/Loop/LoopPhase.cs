namespace Engine;

/// <summary>Where an engine system runs within a frame (see docs/engine.md for the whole order).</summary>
public enum LoopPhase
{
    /// <summary>After the devices are polled, before any step.</summary>
    Input,

    /// <summary>Once per fixed step, after the components' fixed-step hooks (physics simulates here).</summary>
    FixedStep,

    /// <summary>After the per-frame step and routines (animation).</summary>
    AfterStep,

    /// <summary>After the late step (aim IK).</summary>
    AfterLateStep,

    /// <summary>Just before drawing (render interpolation, interface layout).</summary>
    BeforeRender,

    /// <summary>After drawing and end-of-frame routines, before destroys are carried out.</summary>
    EndOfFrame,
}
