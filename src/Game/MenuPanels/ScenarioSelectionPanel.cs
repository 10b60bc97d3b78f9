/*
 * Maintains the static list of scenario cards and forwards start permission to all of them.
 * CreateCard looks a card up by scenario id, clones the template only if there is none, and then
 * refreshes the card in either case. It needs a live panel for cloning, while the list is emptied
 * when the panel is destroyed.
 */
using _Zembl.Scripts.StoryboardFrames;
using Core.Utilities;

namespace _Zembl.Scripts.UI.Scenarios;

/// <summary>Keeps one card for each scenario frame, made from the first card below it.</summary>
public sealed class ScenarioSelectionPanel : Lowlander<ScenarioSelectionPanel>
{
    private static readonly List<ScenarioCardView> scenarioCardViews = [];

    [Stored]
    public required Transform contentView;

    static ScenarioSelectionPanel() => ProcessState.OnReset(scenarioCardViews.Clear);

    private ScenarioCardView ScenarioCardViewTemplate =>
        field ??=
            GetInChildren<ScenarioCardView>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{ObjectName}' has no template card.");

    /// <summary>Makes the frame's card, or refreshes the one it has.</summary>
    public static void CreateCard(ScenarioFrame scenarioFrame, int positionInView)
    {
        if (GetScenarioCardView(scenarioFrame) is not { } card)
        {
            card = Self.ScenarioCardViewTemplate.Clone(Self.contentView);
            // Position 0 becomes sibling index 1 and position 2 becomes 3, so cards start after
            // the first child of contentView.
            card.Transform.SiblingIndex = positionInView + 1;
            card.SceneObject.Name = scenarioFrame.SceneObject.Name;
            scenarioCardViews.Add(card);
        }
        // The template was hidden in OnAwake, so the card is switched on explicitly.
        card.SceneObject.SetActive(true);
        card.UpdateView(scenarioFrame);
    }

    /// <summary>
    /// Compares ids rather than frame objects, so another frame with the same ScenarioId reuses the
    /// card.
    /// </summary>
    public static ScenarioCardView? GetScenarioCardView(ScenarioFrame scenarioFrame) =>
        scenarioCardViews.Find(card => card.ConnectedScenarioFrame?.ScenarioId == scenarioFrame.ScenarioId);

    public static void AllowStart() => scenarioCardViews.ForEach(card => card.AllowStart());

    public static void DisallowStart() => scenarioCardViews.ForEach(card => card.DisallowStart());

    protected override void OnAwake() => ScenarioCardViewTemplate.SceneObject.SetActive(false);

    protected override void OnOnDestroy() => scenarioCardViews.Clear();
}
