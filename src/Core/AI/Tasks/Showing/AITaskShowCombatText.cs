/*
 * Looks up the text token, colours the result and publishes it as a FloatyNotification, so the
 * drawing is left to whoever handles that event.
 */
using Core.Characters;
using Core.Events;
using Core.Events.Notifications;

namespace Core.AI.Tasks;

/// <summary>Floats a text above the person's head.</summary>
public sealed class AITaskShowCombatText : AIInstantTask
{
    /// <summary>A text token.</summary>
    public string Text { get; set; } = "";

    /// <summary>"grey", "blue", "red", "green" or "white"; anything else is black.</summary>
    public string Color { get; set; } = "";

    protected override void Perform()
    {
        // Without a head the agent's own transform is the anchor; either way the text is offset
        // 0.2 upwards.
        var location = EventLocation.World(Agent.Character.Head ?? Agent.Transform, Vector3.Up * 0.2f);
        var text = Texts.Get(Text).C(Named(Color), alsoInBuilds: true);
        EventBus.Publish(new FloatyNotification(text.ToString(), location));
    }

    /// <summary>
    /// The match is case-sensitive, so "Red" comes out black.
    /// </summary>
    private static Color Named(string name) =>
        name switch
        {
            "grey" => Engine.Geometry.Color.Gray,
            "blue" => Engine.Geometry.Color.Blue,
            "red" => Engine.Geometry.Color.Red,
            "green" => Engine.Geometry.Color.Green,
            "white" => Engine.Geometry.Color.White,
            _ => Engine.Geometry.Color.Black,
        };
}
