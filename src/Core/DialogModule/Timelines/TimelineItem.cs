using System.Xml.Serialization;
using Core.Utilities;

namespace Core.DialogModule;

/// <summary>One timed happening of a line.</summary>
public class TimelineItem
{
    [XmlIgnore]
    public DialogParser? Parser { get; set; }

    /// <summary>In seconds; with 0 or less the item never stops. It may outlast its line.</summary>
    public float Duration { get; set; }

    public float Start { get; set; }

    [XmlIgnore]
    public bool Running { get; set; }

    [XmlIgnore]
    public bool Finished { get; set; }

    public virtual void Update(float time)
    {
        if (!Running && !Finished && Start < time)
            StartItem();
        if (Running)
            OnUpdate();
    }

    public void StartItem()
    {
        Running = true;
        OnStart();
        if (Duration > 0)
            Execute.Delayed(Duration, StopItem);
    }

    public void StopItem()
    {
        Running = false;
        Finished = true;
        OnStop();
    }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnStop() { }
}
