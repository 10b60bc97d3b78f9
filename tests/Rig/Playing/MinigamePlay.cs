using System.Linq;
using Core.Minigames;
using Engine.Inputs;
using Engine.UI;

namespace Rig;

/// <summary>Answers the exercise on screen with the pointer and the keys, as a player would.</summary>
public static class MinigamePlay
{
    /// <summary>Long enough for a card to fade in and its answers to pop up.</summary>
    public const float OpeningSeconds = 0.8f;

    extension(TestHost host)
    {
        /// <summary>Gives every answer right, or as wrong as it can be. The result may take a few seconds more.</summary>
        public void AnswerMinigame(MinigameElementBase element, bool right = true)
        {
            switch (element)
            {
                case MultipleChoiceMinigameElement choice:
                    foreach (
                        var answer in choice
                            .Answers.OrderBy(each => each.IsCorrect != right)
                            .Take(choice.Answers.Count(each => each.IsCorrect))
                    )
                        host.Click(
                            Stage
                                .FindAll<SelectableMultipleChoiceAnswer>()
                                .Single(item => item.Data == answer)
                        );
                    break;
                case HotspotMinigameElement hotspot:
                    foreach (var answer in hotspot.Answers)
                        host.ClickHotspot(right ? answer : null);
                    break;
                case RankingMinigameElement { Answers: var steps }:
                    host.Rank(right ? steps : [.. steps.Skip(1), steps[0]]);
                    host.Press(Key.Return);
                    break;
                case TrueFalseMinigameElement statement:
                    host.Click(
                        Stage
                            .FindAll<SelectableTrueFalseAnswer>()
                            .Single(item => item.Data == (statement.Answer == right))
                    );
                    break;
                case UserInputMinigameElement question:
                    host.Type(right ? $" {question.Answer?.Value.ToLowerInvariant()} " : "No idea");
                    host.Press(Key.Return);
                    break;
                case InfoMinigameElement:
                    host.Press(Key.Return);
                    break;
                default:
                    throw host.Failure($"Nobody can answer a {element.GetType().Name}.");
            }
        }

        /// <summary>Without an answer, clicks near the picture's upper left corner.</summary>
        public void ClickHotspot(HotspotAnswer? answer)
        {
            var picture = Stage.FindAll<HotspotSelectionView>().Single().Require<LayoutRect>();
            var (min, max) = answer?.Hotspot?.GetAnchors() ?? (new Vector2(0, 0.9f), new Vector2(0.1f, 1));
            host.Click(
                picture.LocalToScreen(picture.LocalRect.Center + picture.Size * (min + max - Vector2.One) / 2)
            );
            host.Run(0.6f);
        }

        /// <summary>Drags the rows of a ranking into an order.</summary>
        public void Rank(IReadOnlyList<CompetenceAnswer> order)
        {
            var rows = Stage.FindAll<SelectableRankingAnswer>().ToList();
            foreach (var (place, answer) in order.Index())
            {
                var row = rows.Single(each => each.Data == answer);
                if (row.Index == place)
                    continue;
                host.Drag(row, rows.Single(each => each.Index == place));
                host.Run(0.5f);
            }
        }
    }
}
