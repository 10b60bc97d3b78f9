using System.Linq;
using Core.Characters;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Navigation;
using Engine.Rendering.Renderers;
using Game.Art.People;
using Game.Scenes.People;
using Scenarios.Models;
using Training.Scenarios;

namespace Game.Flow;

/// <summary>
/// What the game supplies to the step-scenario run: the people of each dialog step, who appear at the location's
/// spawn point and walk to its dialog point, and a way past steps that this game cannot play.
/// </summary>
internal sealed class StepScenarioHost : Component
{
    private readonly List<SceneObject> cast = [];

    /// <summary>People built while the loading panel shows, each for the first dialog that asks for its persona.</summary>
    private readonly List<(Persona Persona, SceneObject Person)> ready = [];

    /// <summary>The people of this run's dialogs whom nobody in the cast plays, each reported once.</summary>
    private readonly HashSet<string> standIns = new(StringComparer.OrdinalIgnoreCase);

    private int run;

    /// <summary>Whoever the host has put in the shop for the dialogs, until they have gone again.</summary>
    public IReadOnlyList<SceneObject> People => cast;

    /// <summary>The people built ahead for dialogs of the run that have not yet begun.</summary>
    public IEnumerable<SceneObject> Readied => ready.Select(entry => entry.Person);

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
            var person = TakeReady(PersonaFor(npc));
            if (location?.SpawnLocation is { } spawn)
                (person.Transform.Position, person.Transform.Rotation) = (spawn.Position, spawn.Rotation);
            // The dialog casts its roles by name, which a guest who stands in does not have of its own.
            var character = person.Require<Character>();
            Character.Util.SetArchetype(character, npc.Name);
            SceneObject.Scene?.Add(person);
            cast.Add(person);
            characters.Add(character);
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
        supervisor.OnStarted.AddListener(OnRunStarted);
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
        ClearReady();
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

    private Persona PersonaFor(DialogNPC npc)
    {
        if (
            Cast.All.FirstOrDefault(persona =>
                persona.Archetype.Equals(npc.Name, StringComparison.OrdinalIgnoreCase)
            ) is
            { } known
        )
            return known;
        // Asked for once when the run readies its people and again when the dialog begins.
        if (standIns.Add(npc.Name))
            PlatformLog.Warning($"No one in the cast plays \"{npc.Name}\"; a guest stands in.");
        var female = npc.Gender == Gender.Female;
        return Cast.Customers.First(persona => persona.IsFemale == female);
    }

    /// <summary>
    /// Builds the people of the run's dialogs while its loading panel shows, one a frame: a person is a few MB of
    /// meshes and poses, and built when the dialog begins it would hold up the frame in which the trainee watches.
    /// </summary>
    private void OnRunStarted()
    {
        ClearCast();
        ClearReady();
        standIns.Clear();
        if (ScenarioDriver.Instance.CurrentScenario is { } scenario)
            StartRoutine(Prepare(scenario, ++run));
    }

    private System.Collections.IEnumerator Prepare(Scenario scenario, int forRun)
    {
        var personas = scenario
            .Steps.OfType<ScenarioStepDialog>()
            .Select(step => Dialogs.GetDialog(step.DialogId))
            .OfType<Dialog>()
            .SelectMany(dialog => dialog.NPCs.Select(PersonaFor))
            .ToList();
        foreach (var persona in personas)
        {
            yield return null;
            if (forRun != run)
                yield break;
            var person = Person.BuildActor(persona);
            foreach (var skin in person.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
                skin.ReservePoseRoom();
            ready.Add((persona, person));
        }
    }

    /// <summary>The person readied for the persona, or one built now when none is.</summary>
    private SceneObject TakeReady(Persona persona)
    {
        var index = ready.FindIndex(entry => entry.Persona == persona && entry.Person.IsAlive());
        if (index < 0)
            return Person.BuildActor(persona);
        var person = ready[index].Person;
        ready.RemoveAt(index);
        return person;
    }

    private void ClearReady()
    {
        run++;
        foreach (var (_, person) in ready)
            person.Destroy();
        ready.Clear();
    }

    /// <summary>A run that was left takes its people with it; one that finished lets them walk off.</summary>
    private void OnRunEnded(bool completed)
    {
        ClearReady();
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
