/*
 * Runs pooled, data-bound rows built from the game's screen kit. Play makes a pool from one
 * template and adds three jars to a card. It edits one name and tips two jars by way of their
 * controls, then waits until the bound labels have caught up.
 */
using Core.Animation;
using Core.PropertyBindingSystem;
using Core.Utilities.Pooling;
using Engine.UI.Controls;
using Engine.UI.Events;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Rig;

namespace Playtest.Chapters.Gallery;

/// <summary>A pooled list whose cloned rows each follow their own view model.</summary>
internal static class BindingChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open();
        EventSystem.Create();
        var card = Ui.Card(Ui.Label(TextStyle.Title).WithText("Tip jars"))
            .Width(Sizes.Dialog)
            .Gap(Space.Large);
        host.Add(Ui.Screen("Screen", ScreenOrder.Menu, Ui.Backdrop(UiColors.Plum, card)));

        var pool = new ObjectPool<TipJar>(Template());
        // The starting amounts differ so that a row showing another row's jar would be noticed.
        var (noor, finn, mei) = (AddRow("Noor", 0), AddRow("Finn", 100), AddRow("Mei", 40));
        host.Run(0.2f);
        tour.Capture("rows");

        host.Fill(ControlOf<InputField>(noor), "Noor and Dario");
        host.WaitToSee("Noor and Dario's jar");
        // Both clicks come before any time is run, so the two counts move together. A tip adds
        // 100: 100 becomes 200 and 40 becomes 140.
        host.Click(ControlOf<Button>(finn));
        host.Click(ControlOf<Button>(mei));
        host.Run(0.15f);
        tour.Capture("counting");

        host.WaitToSee("200 coins");
        host.WaitToSee("140 coins");
        host.Run(0.2f);
        tour.Capture("counted");

        TipJar AddRow(string owner, int coins)
        {
            var jar = pool.GetInstance().Reference;
            (jar.Owner, jar.Coins) = (owner, coins);
            jar.Transform.SetParent(card.Transform, keepWorldPose: false);
            // Puts back the scale that the pool recorded, after the parent is set, so the row has
            // the template's size inside the card.
            jar.Transform.LocalScale = pool.OriginalLocalScale;
            return jar;
        }
    }

    /// <summary>
    /// The first control of the type below the jar; the template has just one field and one button.
    /// </summary>
    private static Target ControlOf<T>(TipJar jar)
        where T : Selectable => jar.GetAllInChildren<T>()[0];

    /// <summary>
    /// Field and heading are both bound to Owner, so an edit in the field shows in the heading of
    /// the same row.
    /// </summary>
    private static TipJar Template()
    {
        var jar = new TipJar();
        Ui.Column(
            jar,
            Ui.Row(
                Ui.Label(TextStyle.Strong).BindText(jar, nameof(jar.Owner), "{0}'s jar"),
                Ui.Spacer(),
                Ui.Label(TextStyle.Body).BindCount(jar, nameof(jar.Coins), "{0} coins")
            ),
            Ui.ProgressBar(color: UiColors.Right).BindFill(jar, nameof(jar.Fullness), new TweenPreset()),
            Ui.Row(
                Ui.Field().WithText("Name").BindBothWays(jar, nameof(jar.Owner)),
                Ui.Button(ButtonStyle.Primary).WithText("Tip").BindCommand(jar, nameof(jar.AddTip))
            )
        );
        return jar;
    }
}
