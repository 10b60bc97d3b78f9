/*
 * Switches a scene between its frames and remembers the current and the previous one. OnAwake
 * gathers the frames into the list that lookups by name search, and OnStart enters the start
 * frame. From then on the ChangeFrame overloads end in the one that takes a frame, which exits the
 * old frame and enters the new one. Substate calls are passed on to the current frame and do
 * nothing while there is none.
 */
using System.Linq;
using Core.Utilities;

namespace Core.StoryboardModule;

/// <summary>The screen flow of a scene: of the frames below it, exactly one is current.</summary>
public sealed class Storyboard : Highlander<Storyboard>
{
    [Stored]
    public required StoryboardFrame startFrame;

    [Stored]
    public StoryboardFrame? currentFrame;

    [Stored]
    public StoryboardFrame? previousFrame;

    /// <summary>Collects the active frames at any depth, instead of adding the direct children to the stored list.</summary>
    [Stored]
    public bool includeSubChildren;

    [Stored]
    public List<StoryboardFrame> allFrames = [];

    public StoryboardFrame? CurrentFrame => currentFrame;

    public StoryboardFrame? PreviousFrame => previousFrame;

    public IReadOnlyList<StoryboardFrame> AllFrames => allFrames;

    public void ChangeFrame(StoryboardFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        // The old frame exits while it is still current, and the new one enters once both fields
        // are updated, so an Enter override can already read CurrentFrame and PreviousFrame.
        currentFrame?.Exit();
        (previousFrame, currentFrame) = (currentFrame, frame);
        frame.Enter();
        PlatformLog.Message($"Storyboard ~ Switching frames {previousFrame} -> {currentFrame}", this);
    }

    public void ChangeFrame(string frameName) => ChangeFrame<StoryboardFrame>(frameName);

    public void ChangeFrame<TFrame>(string frameName)
        where TFrame : StoryboardFrame
    {
        if (GetFrame<TFrame>(frameName) is { } frame)
            ChangeFrame(frame);
        else
            PlatformLog.Error(
                $"Storyboard ~ Frame not found: '{frameName}', have you added it in the scene?"
            );
    }

    public StoryboardFrame? GetFrame(string frameName) => GetFrame<StoryboardFrame>(frameName);

    /// <summary>
    /// The type is filtered before the name is compared, so a frame of another type with the same
    /// name does not hide the wanted one. Of several matches the first in the list wins, and case
    /// counts.
    /// </summary>
    public TFrame? GetFrame<TFrame>(string frameName)
        where TFrame : StoryboardFrame =>
        allFrames.OfType<TFrame>().FirstOrDefault(frame => frame.SceneObject.Name == frameName);

    public void SetAndPlayNextSubstateOnCurrent(string subState) =>
        currentFrame?.SetAndPlayNextSubstate(subState);

    public void PlayNextSubstateOnCurrent() => currentFrame?.PlayNextSubState();

    protected override void OnAwake()
    {
        if (includeSubChildren)
            allFrames = GetAllInChildren<StoryboardFrame>();
        else
            allFrames.AddRange(
                Transform.Children.Select(child => child.Get<StoryboardFrame>()).OfType<StoryboardFrame>()
            );

        HashSet<string> names = [];
        foreach (var holder in allFrames.Select(frame => frame.SceneObject))
        {
            if (!names.Add(holder.Name))
                PlatformLog.Warning($"StoryBoard ~ Frame name duplicate: {holder.Name}", holder);
        }
    }

    protected override void OnStart()
    {
        // The start frame is entered directly, so no frame is exited and previousFrame keeps its
        // stored value.
        currentFrame = startFrame;
        startFrame.Enter();
    }
}
