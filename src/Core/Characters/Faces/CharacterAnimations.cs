using Core.DialogModule;
using Core.Events;
using Core.Utilities;

namespace Core.Characters;

/// <summary>
/// The everyday face: a resting look, twitches, and the looks that dialog lines ask for. Add it after the
/// <see cref="Expressions"/>, whose start stops whatever runs.
/// </summary>
public sealed class CharacterAnimations : Component
{
    private const string Idle = "Idle";

    private static readonly string[] Twitches = ["FaceTwitch", "EyebrowTwitch", "MouthTwitch", "NoseTwitch"];

    [Stored]
    public bool enableTwitching = true;

    /// <summary>The most seconds that a look without a duration is held.</summary>
    [Stored]
    public int timelessExpressionsTimeout = 10;

    private readonly List<string> lingering = [];
    private readonly List<string> active = [];
    private bool isReadyToClear;

    private Expressions Expressions => field ??= Require<Expressions>();

    /// <param name="duration">0 holds the look until that of a later line replaces it.</param>
    /// <param name="blendTime">0 stands for one second.</param>
    public void PlayFacialAnimation(string expression, float startTime, float duration, float blendTime) =>
        After(
            startTime,
            () =>
            {
                if (App.DebugLevel == DebugLevel.Verbose)
                {
                    var timing = $" - StartTime: {startTime} Duration: {duration} BlendTime: {blendTime}";
                    PlatformLog.Message(
                        "Played NPC Facial Animation: ".C(C.DimGray)
                            + expression.C(C.BlueViolet)
                            + timing.C(C.DimGray)
                    );
                }
                Show(expression, duration, blendTime == 0 ? 1 : blendTime);
            }
        );

    /// <summary>Lets an expression come and go at random for as long as the character lives.</summary>
    public void Twitch(string twitchAnimation)
    {
        Expressions.Run(twitchAnimation, Chance.Range(0.5f, 1), Chance.Range(0.2f, 0.4f));
        After(
            Chance.Range(0.05f, 3),
            () =>
            {
                Expressions.StopPermanentBlend(twitchAnimation);
                After(Chance.Range(0.5f, 4), () => OnceOnStage(() => Twitch(twitchAnimation)));
            }
        );
    }

    protected override void WhenStarted()
    {
        Expressions.Run(Idle, 1, 1);
        if (enableTwitching)
            Array.ForEach(Twitches, Twitch);
        EventBus.Subscribe<DialogEvent.NodeProcessing>(OnNodeProcessing);
    }

    protected override void WhenDestroyed() =>
        EventBus.Unsubscribe<DialogEvent.NodeProcessing>(OnNodeProcessing);

    private void OnNodeProcessing(DialogEvent.NodeProcessing message) => isReadyToClear = true;

    private void Show(string expression, float duration, float blendTime)
    {
        if (isReadyToClear)
        {
            lingering.ForEach(Expressions.StopPermanentBlend);
            lingering.Clear();
            isReadyToClear = false;
        }

        Expressions.StopPermanentBlend(Idle);
        Expressions.Run(expression, 1, blendTime);
        active.Add(expression);

        var lingers = duration == 0;
        if (lingers)
            lingering.Add(expression);
        After(
            lingers ? timelessExpressionsTimeout : duration,
            () =>
            {
                if (!lingers || lingering.Remove(expression))
                    Expressions.StopPermanentBlend(expression);
                active.Remove(expression);
                if (active.Count == 0)
                    Expressions.Run(Idle, 1, 1);
            }
        );
    }

    // Whoever has left the shop would otherwise go on twitching behind the menu.
    private void OnceOnStage(Action step) =>
        Execute.OnCondition(
            () => IsDestroyed || SceneObject.IsActiveInHierarchy,
            () => UnlessDestroyed(step)
        );

    private void After(float seconds, Action step) => Execute.Delayed(seconds, () => UnlessDestroyed(step));

    private void UnlessDestroyed(Action step)
    {
        if (!IsDestroyed)
            step();
    }
}
