namespace Engine.Tests.UI;

/// <summary>A page class as the game writes them: fields filled by its layout, handlers bound by name.</summary>
public sealed class SamplePage : Component
{
    public CanvasGroup? Content;
    public Text? Title;
    public Button? StartButton;
    public Slider? Volume;
    public List<Toggle> Tabs = [];
    public Image[] Icons = [];
    public Sprite[] Backgrounds = [];
    public RectTransform? ListContent;
    public float FadeSeconds;
    public int MaxCells;
    public UiLayer Layer;

    public List<string> Calls = [];

    public void StartGame() => Calls.Add("StartGame");
    public void Choose(int index) => Calls.Add($"Choose {index}");
    public void OnVolume(float value) => Calls.Add($"Volume {value}");
    public void OnTab(bool on) => Calls.Add($"Tab {on}");
    public void OnFireDown(PointerEventData data) => Calls.Add($"Fire {data.PointerId}");
}
