namespace Engine;

/// <summary>An asynchronous scene switch: reads the file on the next frame and switches on the one after.</summary>
public sealed class SceneLoadOperation : IAsyncOperation, IPendingOperation
{
    private readonly long _startFrame;
    private List<SceneObject>? _roots;
    private SceneSettings _settings = new();

    internal SceneLoadOperation(string name)
    {
        Name = name;
        _startFrame = GameTime.FrameCount;
    }

    public string Name { get; }
    public bool IsDone { get; private set; }
    public float Progress { get; private set; }

    /// <summary>True when the scene could not be read; the previous scene stays.</summary>
    public bool Failed { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    bool IPendingOperation.Tick()
    {
        if (GameTime.FrameCount <= _startFrame) return false;
        if (_roots is null && !Failed)
        {
            _roots = Scenes.Read(Name, out _settings);
            Failed = _roots is null;
            Progress = 0.9f;
            if (!Failed) return false;
        }
        if (!Failed) Scenes.Switch(Name, _roots!, _settings);
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        return true;
    }
}
