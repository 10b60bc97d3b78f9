using ApplicationTraining.UI;
using Engine.UI;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.TillTraining;

/// <summary>The row of marks that counts the running scenario's combo of right answers over a recorded screen.</summary>
public static class ComboMarksScreen
{
    public const string Name = "ComboMarks";

    /// <param name="places">As many as the supervisor's longest combo.</param>
    /// <param name="particleTarget">Where the marks fly when a combo is full: the score, as a rule.</param>
    public static SceneObject Build(int places, LayoutRect? particleTarget = null)
    {
        List<SceneObject> lit = [];
        List<SceneObject> unlit = [];
        var row = Ui.Row().Gap(Space.Tiny).Named(Name);
        for (var place = 0; place < places; place++)
        {
            var on = Ui.Emblem(Icons.Check, UiColors.Right, Sizes.Icon).Named("Lit").Fill();
            var off = Ui.Node("Unlit", Ui.Rounded(UiColors.Track, Sizes.ControlRadius)).Fill();
            lit.Add(on);
            unlit.Add(off);
            row.AddChild(Ui.Node($"Place{place + 1}", off, on.Inactive()).Size(Sizes.Icon));
        }
        var particle = Ui.Icon(Icons.Star, UiColors.Honey, Sizes.SmallIcon).Named("ComboParticle");
        return row.With(
            new AppTrainingComboScore
            {
                correctCheckmarks = lit,
                incorrectCheckmarks = unlit,
                particleTarget = particleTarget ?? (LayoutRect)row.Transform,
                particleTemplate = particle,
            }
        );
    }
}
