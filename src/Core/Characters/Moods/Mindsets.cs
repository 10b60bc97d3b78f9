using Core.PlayerSystem;

namespace Core.Characters;

/// <summary>A character's moods. It turns its object to the player, so give it a child of its own.</summary>
public sealed class Mindsets : Component
{
    /// <summary>The names of the mindsets that are made at the start.</summary>
    [Stored]
    public List<string> mindsets = [];

    private readonly List<Mindset> all = [];

    public static MindsetClassifier Classifier { get; } = new(33.33f, 66.66f);

    public void AddMindset(DialogBasedMindset mindset)
    {
        mindset.OnStart();
        all.Add(mindset);
    }

    public void ProcessDialogTag(string dialogTag)
    {
        foreach (var mindset in all)
            mindset.ProcessDialogTag(dialogTag);
    }

    /// <param name="mindsetName">In lower case.</param>
    public bool IsMindset(string mindsetName, int classification) =>
        all.Exists(mindset =>
            mindset.Name.ToLowerInvariant() == mindsetName && mindset.GetClass() == classification
        );

    /// <param name="mindsetName">In lower case.</param>
    public Mindset? GetMindset(string mindsetName) =>
        all.Find(mindset => mindset.Name.ToLowerInvariant() == mindsetName);

    /// <inheritdoc cref="Mindset.DidChange"/>
    public bool MindsetClassChanged(string mindsetName) =>
        all.Find(mindset => mindset.Name == mindsetName)?.DidChange() ?? false;

    protected override void WhenStarted()
    {
        foreach (var name in mindsets)
        {
            var mindset = new DialogBasedMindset(name);
            GetInChildren<MindsetView>()?.Mindset = mindset;
            AddMindset(mindset);
        }
    }

    protected override void EachFrame()
    {
        if (Player.Exists && Player.Instance.Head is { } head)
            Transform.LookAt(head.Position);
        foreach (var mindset in all)
            mindset.OnUpdate();
    }
}
