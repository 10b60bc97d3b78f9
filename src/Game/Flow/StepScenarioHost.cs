using System.Linq;
using Core.Characters;
using Core.DialogModule.Models;
using Core.Navigation;
using Game.Art.People;
using Game.Scenes.People;
using Training.Scenarios;

namespace Game.Flow;

/// <summary>
/// What the game supplies to the step-scenario run: the people of each dialog step, who appear at the location's
/// spawn point and walk to its dialog point, and a way past steps that this game cannot play.
/// </summary>
internal sealed class StepScenarioHost : Component
{
    private readonly List<SceneObject> cast = [];

    /// <summary>Whoever the host has put in the shop for the dialogs, until they have gone again.</summary>
    public IReadOnlyList<SceneObject> People => cast;

    /// <summary>The people of a dialog, built afresh and placed at the location's spawn point.</summary>
    public ScenarioDialogData DialogDataFor(Dialog dialog)
    {
        // The screen is faded out when a dialog step asks, so whoever walked off after the last one can go unseen.
        ClearCast();
        var location = ScenarioLocation.GetLocationNamed(
            ScenarioDriver.Instance.CurrentScenario?.StartLocation
        );
        var characters = new List<Character>();
        foreach (var npc in dialog.NPCs)
        {
            var person = Person.BuildActor(PersonaFor(npc));
            if (location?.SpawnLocation is { } spawn)
                (person.Transform.Position, person.Transform.Rotation) = (spawn.Position, spawn.Rotation);
            SceneObject.Scene?.Add(person);
            cast.Add(person);
            characters.Add(person.Require<Character>());
        }
        return new ScenarioDialogData { Characters = characters, OnEndDialog = SendAway };
    }

    /// <summary>Takes whoever is still in the shop from earlier dialogs out of it.</summary>
    public void ClearCast()
    {
        foreach (var person in cast)
            person.Destroy();
        cast.Clear();
    }

    protected override void WhenCreated()
    {
        ScenarioDriver.GetScenarioDialogData = DialogDataFor;
        ScenarioDriver.PlayVideo = Skip;
        ScenarioDriver.StartMultipleChoice = Skip;
        ScenarioDriver.StartMultipleChoiceBasket = Skip;
    }

    protected override void WhenStarted()
    {
        var supervisor = ScenarioSupervisor.Instance;
        supervisor.OnStarted.AddListener(ClearCast);
        supervisor.OnCompleted.AddListener(OnRunEnded);
    }

    protected override void WhenDestroyed()
    {
        if (ScenarioDriver.GetScenarioDialogData == DialogDataFor)
            ScenarioDriver.GetScenarioDialogData = null;
        ScenarioDriver.PlayVideo =
            ScenarioDriver.StartMultipleChoice =
            ScenarioDriver.StartMultipleChoiceBasket =
                null;
        ClearCast();
    }

    /// <summary>Videos and questions outside the minigames have no player in this game.</summary>
    private static void Skip(string resource, Action done)
    {
        PlatformLog.Warning(
            $"The scenario '{ScenarioDriver.Instance.CurrentScenario?.ResourceId}' has a step '{resource}' of a kind "
                + "that this game cannot play; it is skipped."
        );
        done();
    }

    private static Persona PersonaFor(DialogNPC npc)
    {
        if (
            Cast.All.FirstOrDefault(persona =>
                persona.Archetype.Equals(npc.Name, StringComparison.OrdinalIgnoreCase)
            ) is
            { } known
        )
            return known;
        PlatformLog.Warning($"No one in the cast plays \"{npc.Name}\"; a guest stands in.");
        var female = npc.Gender == Gender.Female;
        return Cast.Customers.First(persona => persona.IsFemale == female);
    }

    /// <summary>A run that was left takes its people with it; one that finished lets them walk off.</summary>
    private void OnRunEnded(bool completed)
    {
        if (!completed)
            ClearCast();
    }

    /// <summary>Once the dialog is over its people walk back the way they came, and are gone when there.</summary>
    private void SendAway(ScenarioDialogData data)
    {
        var location = ScenarioLocation.GetLocationNamed(
            ScenarioDriver.Instance.CurrentScenario?.StartLocation
        );
        foreach (var character in data.Characters)
        {
            if (!character.IsAlive())
                continue;
            var person = character.SceneObject;
            if (location?.SpawnLocation is { } spawn && character.Get<NPCNavigator>() is { } navigator)
            {
                navigator.MoveTo(spawn, true);
                Core.Utilities.Execute.OnCondition(
                    () => !person.IsAlive() || navigator.IsAtDestination(),
                    () => Leave(person)
                );
            }
            else
            {
                Leave(person);
            }
        }
    }

    private void Leave(SceneObject person)
    {
        cast.Remove(person);
        if (person.IsAlive())
            person.Destroy();
    }
}
