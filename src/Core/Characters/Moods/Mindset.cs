/*
 * Keeps one mood as a number and lets tags move it by whole classes. ProcessDialogTag turns a tag
 * into a wanted class, finds the nearest value in that class by stepping, announces the change and
 * applies it through ModifyValue, which tells the subclass. DidChange hands out the change flag
 * once and clears it, so two callers would take it from each other.
 */
using Core.Events;

namespace Core.Characters;

/// <summary>A named mood from 0 to 100, which tags such as "mood_up" push just across the next threshold.</summary>
public abstract class Mindset
{
    public const string MOOD = "mood";
    public const string NEGATIVE = "negative";
    public const string NEUTRAL = "neutral";
    public const string POSITIVE = "positive";
    public const string INCR = "_up";
    public const string INCR_COUBLE = "_up2";
    public const string DECR = "_down";
    public const string DECR_DOUBLE = "_down2";

    private float value;
    private bool hasChanged;

    /// <summary>Starts at the bottom of the neutral class.</summary>
    protected Mindset(string name)
    {
        Name = name;
        // The value starts at 0, so this lifts it to 34, the first whole number past 33.33. It
        // also sets the change flag, publishes OnChanged and calls OnModifyValue before a subclass
        // constructor body has run.
        ProcessDialogTag(name + INCR);
    }

    public string Name { get; }

    public abstract void OnStart();

    public abstract void OnUpdate();

    public abstract void OnGui();

    public abstract void OnModifyValue(float delta);

    public float GetValue() => value;

    public int GetClass() => Mindsets.Classifier.Classify(value);

    /// <summary>Whether a tag has changed the class since this was last asked.</summary>
    public bool DidChange()
    {
        var didChange = hasChanged;
        hasChanged = false;
        return didChange;
    }

    public void ProcessDialogTag(string tag)
    {
        var classifier = Mindsets.Classifier;
        var current = GetClass();
        // Clamping makes a tag that asks for too much stop at the outermost class: "_up2" from
        // class 1 gives 2, not 3.
        var wanted = int.Clamp(current + ClassesAskedBy(tag), 0, classifier.MaxClass());
        if (wanted == current)
            return;

        var before = value;
        // The step is 1 or 2 with the sign of the move, small enough not to jump over a class
        // about 33 wide. From 34, "_up" ends at 67.
        while (classifier.Classify(value) != wanted)
            value += wanted - current;
        hasChanged = true;
        EventBus.Publish(new OnChanged());

        // The value already stood in the new class during the publishing. It is put back so that
        // ModifyValue can apply the whole difference once and report it.
        var difference = value - before;
        value = before;
        ModifyValue(difference);
    }

    /// <summary>
    /// Neither sets the change flag nor publishes OnChanged, even if the class changes.
    /// </summary>
    public void ModifyValue(float p)
    {
        if (MathF.Abs(p) <= 0.001f)
            return;

        value += p;
        OnModifyValue(p);
    }

    /// <summary>
    /// The case must match and the rest of the tag must be exactly a suffix, so for "mood" the tag
    /// "moody_up" asks for nothing.
    /// </summary>
    private int ClassesAskedBy(string tag) =>
        !tag.StartsWith(Name, StringComparison.Ordinal)
            ? 0
            : tag[Name.Length..] switch
            {
                INCR => 1,
                INCR_COUBLE => 2,
                DECR => -1,
                DECR_DOUBLE => -2,
                _ => 0,
            };

    /// <summary>Some character's mindset changed class.</summary>
    public sealed class OnChanged : EventBus.EventMessage;
}
