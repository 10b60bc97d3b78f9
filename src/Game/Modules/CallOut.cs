/*
 * Builds a multiple-choice question from a guest's ticket: the line with the ticket's name and
 * drink is right, and the nameless line and one with another guest's name are wrong. The entry
 * method fills the text templates, shuffles the answers and returns the finished element. It keeps
 * no state, so each call builds a new one.
 */
using System.Linq;
using Core;
using Core.Data.Model;
using Core.Extension;
using Core.Localization;
using Core.Minigames;

namespace Quorvel.Dunmarrow;

/// <summary>The exercise of calling out a drink: the ticket's name is right, another guest's name or no name is not.</summary>
public static class CallOut
{
    public const string UniqueName = nameof(CallOut);
    public const string RightCall = "Service.CalledByName";
    public const string WrongCall = "Service.WrongCall";

    /// <summary>
    /// The by-name template takes the name as {0} and the drink as {1}; the question takes them the
    /// other way round, and the nameless one takes the drink alone.
    /// </summary>
    private const string QuestionToken = "hand_off.call.question";
    private const string ByNameToken = "hand_off.call.by_name";
    private const string NamelessToken = "hand_off.call.nameless";
    private const string FeedbackToken = "hand_off.call.feedback";

    /// <param name="otherName">Someone else's name, which a careless call would use.</param>
    public static MultipleChoiceTextMinigameElement For(GuestTicket ticket, string? otherName)
    {
        List<MultipleChoiceAnswer> answers =
        [
            Answer(string.Format(Texts.Get(ByNameToken), ticket.Name, ticket.Drink), isRight: true),
            Answer(string.Format(Texts.Get(NamelessToken), ticket.Drink), isRight: false),
        ];
        // Null leaves two answers instead of three. A name equal to the ticket's would put the
        // same line in twice, once right and once wrong.
        if (otherName is not null)
            answers.Add(
                Answer(string.Format(Texts.Get(ByNameToken), otherName, ticket.Drink), isRight: false)
            );
        // NumCorrect matches the single answer marked right above, so another right answer means
        // raising it too.
        return new MultipleChoiceTextMinigameElement
        {
            UniqueName = UniqueName,
            ResourceId = UniqueName,
            Question = new()
            {
                Text = Say(string.Format(Texts.Get(QuestionToken), ticket.Drink, ticket.Name)),
            },
            Answers = [.. answers.Randomized()],
            NumCorrect = 1,
            OptionalDatas =
            [
                new OptionalData<bool>
                {
                    Name = nameof(MultipleChoicePanel.MultipleChoiceLayout.TextOnlyLayout),
                    Value = true,
                },
                new OptionalData<LocalizedString>
                {
                    Name = "Feedback",
                    Value = Say(Texts.Get(FeedbackToken)),
                },
            ],
        };
    }

    private static MultipleChoiceAnswer Answer(string line, bool isRight) =>
        new()
        {
            Alternative = new() { Text = Say(line) },
            IsCorrect = isRight,
            OptionalDatas =
            [
                new OptionalData<ScoringDefinitionReference>
                {
                    // The same key serves as name and value, so a pick carries either the
                    // right-call or the wrong-call scoring reference.
                    Name = isRight ? RightCall : WrongCall,
                    Value = isRight ? RightCall : WrongCall,
                },
            ],
        };

    /// <summary>
    /// Wraps text already looked up and formatted, under the language current at this moment only.
    /// </summary>
    private static LocalizedString Say(string text) =>
        new() { Elements = [new() { Language = App.State.Language, Value = text }] };
}
