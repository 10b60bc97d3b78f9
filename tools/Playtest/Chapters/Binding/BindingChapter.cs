/*
 * Shows that rows cloned from one template stay independent while text, number, fill, input and
 * command bindings run on them. Play builds a card, makes a pool from the template and takes three
 * jars out of it. It then renames one jar and tips the other two through their own controls, and
 * waits for the bound texts to show the new values.
 */
using Core.Animation;
using Core.PropertyBindingSystem;
using Core.Utilities.Pooling;
using Engine.Imaging;
using Engine.UI;
using Game.Screens.Kit;
using Playtest.Chapters.Gallery;
using Rig;
using static Playtest.Chapters.Gallery.GalleryKit;

namespace Playtest.Chapters.Binding;

/// <summary>A pooled list whose cloned rows each follow their own view model.</summary>
internal static class BindingChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open();
        EventSystem.Create();
        var kit = new GalleryKit();
        var card = kit.Card("Tip jars");
        host.Add(
            Node(
                "Screen",
                new Canvas(),
                new CanvasScaler(),
                new Image { Color = Plum },
                new HorizontalGroup { ChildAlignment = Anchor.MiddleCenter },
                card
            )
        );

        var pool = new ObjectPool<TipJar>(Template(kit));
        // AddRow uses the pool and the card from the enclosing method, so both must be set before
        // this line.
        var (noor, finn, mei) = (AddRow("Noor", 0), AddRow("Finn", 100), AddRow("Mei", 40));
        host.Run(0.2f);
        tour.Capture("rows");

        // Typing goes through the two-way binding into Owner, and the title bound to Owner then
        // has to follow.
        host.Fill(ControlOf<InputField>(noor), "Noor and Dario");
        host.WaitToSee("Noor and Dario's jar");
        host.Click(ControlOf<Button>(finn));
        host.Click(ControlOf<Button>(mei));
        // Captures the counts and gauges shortly after the clicks. The waits below then need the
        // end values: one tip takes Finn from 100 to 200 and Mei from 40 to 140.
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
            // The jar takes its place from the card's layout, so its earlier world position is not
            // kept.
            jar.Transform.SetParent(card.Transform, keepWorldPose: false);
            return jar;
        }
    }

    /// <summary>
    /// Takes the first match, which is enough while the template has one field and one button. A
    /// second one placed earlier in the template would be picked instead.
    /// </summary>
    private static Target ControlOf<T>(TipJar jar)
        where T : Selectable => jar.GetAllInChildren<T>()[0];

    /// <summary>
    /// Builds the row that the pool clones. Each binding names the template jar as its source, and
    /// a clone has to follow its own jar instead, which is what this chapter checks.
    /// </summary>
    private static TipJar Template(GalleryKit kit)
    {
        var jar = new TipJar();
        Node(
            "Jar",
            jar,
            new VerticalGroup
            {
                Padding = new Insets(0, 16),
                Spacing = 12,
                ExpandsWidth = true,
            },
            Row(
                Node("Owner", Label("")).BindText(jar, nameof(jar.Owner), "<b>{0}'s jar</b>"),
                Node("Coins", Label("", alignment: Anchor.MiddleRight))
                    .BindCount(jar, nameof(jar.Coins), "{0} coins")
            ),
            Node(
                "Gauge",
                new Image { Color = Sand },
                Height(8),
                Filling(default, new Image { Color = Teal, Mode = ImageMode.Filled })
                    .BindFill(jar, nameof(jar.Fullness), new TweenPreset())
            ),
            Row(
                Ui.Field().WithText("Name").Named("Name").BindBothWays(jar, nameof(jar.Owner)),
                Ui.Button(ButtonStyle.Primary).WithText("Tip").BindCommand(jar, nameof(jar.AddTip))
            )
        );
        return jar;
    }
}
