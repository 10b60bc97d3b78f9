namespace Core.Characters;

/// <summary>Shows one icon while a mindset is positive and another while it is negative.</summary>
public sealed class MindsetView : Component
{
    [Stored]
    public bool disableMidsetIcons;

    [Stored]
    public required SceneObject up;

    [Stored]
    public required SceneObject down;

    /// <summary>The client company whose icons are drawn larger and higher up.</summary>
    [Stored]
    public string? largeIconsClient;

    /// <summary>The client company whose icons are not flattened.</summary>
    [Stored]
    public string? solidIconsClient;

    public Mindset? Mindset { get; set; }

    protected override void WhenStarted()
    {
        var scale = new Vector3(0.1f, 0.01f, 0.1f);
        if (App.Info.ClientCompanyName == largeIconsClient)
        {
            scale = new Vector3(10, 0.1f, 10);
            Transform.Position += Transform.Up * 0.22f;
        }
        else if (App.Info.ClientCompanyName == solidIconsClient)
        {
            scale = new Vector3(0.1f);
        }

        up.Transform.LocalScale = down.Transform.LocalScale = scale;
        Show(MindsetClassifier.Neutral);
    }

    protected override void EachFrame()
    {
        if (disableMidsetIcons)
            return;

        if (Mindset is null)
            PlatformLog.Message("MindsetView must have mindset assigned", this);
        else
            Show(Mindset.GetClass());
    }

    private void Show(int classification)
    {
        up.SetActive(classification == MindsetClassifier.Positive);
        down.SetActive(classification == MindsetClassifier.Negative);
    }
}
