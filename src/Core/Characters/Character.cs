using Core.Attributes;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Utilities;
using Engine.Animation;
using Engine.Rendering.Renderers;

namespace Core.Characters;

/// <summary>A person who speaks or acts: their role, tags, mood, icons and head.</summary>
public sealed partial class Character : Component, IDialogParticipant
{
    /// <summary>Found among the children by name when left empty.</summary>
    [Stored]
    public Transform? head;

    [Stored]
    public string archetypeName = "";

    [Stored]
    public Gender gender;

    /// <summary>Found among the children when left empty.</summary>
    [Stored]
    public Mindsets? mindsets;

    /// <summary>Found among the children when left empty.</summary>
    [Stored]
    public CharacterIcons? icons;

    [Stored]
    public TagContainer tags = new();

    [Stored]
    public bool debug = true;

    [Stored]
    public bool canTalk;

    /// <summary>The role by which dialogs ask for this person. Change a live one with <see cref="Util.SetArchetype"/>.</summary>
    public string Archetype
    {
        get => archetypeName;
        set => archetypeName = value;
    }

    public Gender Gender
    {
        get => gender;
        set => gender = value;
    }

    public Transform? Head => head;

    public TagContainer Tags => tags;

    public Mindsets? Mindsets => mindsets;

    public CharacterIcons? Icons => icons;

    public Animator? Animator => Get<Animator>();

    /// <summary>What the character offers when approached.</summary>
    public Dialog? DefaultDialog { get; set; }

    /// <summary>Set by the dialog runtime while the character takes part in a dialog.</summary>
    public DialogFrame? CurrentDialogFrame { get; set; }

    public bool CanTalk
    {
        get => canTalk || tags.Contains(NpcTags.WantToTalk);
        set
        {
            canTalk = value;
            if (!value)
                tags.Remove(NpcTags.WantToTalk);
            else if (tags.Add(NpcTags.WantToTalk) && debug)
                PlatformLog.Message($"SETTING CANTALK ON: {SceneObject.Name} [{archetypeName}]", this);
        }
    }

    /// <summary>Makes a character without a body, which is tracked by the time this returns.</summary>
    public static Character Create(string archetype, Gender gender)
    {
        var holder = SceneObject.Create(archetype);
        holder.SetActive(false);
        var character = holder.Add(new Character { archetypeName = archetype, gender = gender });
        holder.SetActive(true);
        return character;
    }

    public void ProcessTag(string tagString) => mindsets?.ProcessDialogTag(tagString);

    /// <summary>Lets the character talk. Null keeps the dialog that it has.</summary>
    public void SetDefaultDialog(Dialog? dialog)
    {
        CanTalk = true;
        if (dialog is null)
            return;

        dialog.Meta.SpawnGameActions.Run(SceneObject);
        DefaultDialog = dialog;
    }

    public void ClearDefaultDialog() => DefaultDialog = null;

    public void RequestDialog() => EventBus.Publish(new DialogRequested(this));

    [MethodButton]
    public void SetHead()
    {
        head ??= GetAllInChildren<Transform>(includeInactive: true).Find(part => IsNamed(part, "head"));
        if (head is null)
            PlatformLog.Error("No head found!", this);
    }

    /// <summary>For authors of imported rigs: hands the rig's jaw bone to the lip sync.</summary>
    [MethodButton]
    public void SetICloneTransforms()
    {
        if (
            GetAllInChildren<Transform>(includeInactive: true)
                .Find(bone => IsNamed(bone, "CC_Base_JawRoot")) is
            { } jaw
        )
            Get<LipSync>()?.jawTransform = jaw;
    }

    /// <summary>For authors of imported rigs: makes the body's mesh the one that expressions refer to.</summary>
    [MethodButton]
    public void SetExpressionsMesh()
    {
        var body = GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true)
            .Find(mesh => mesh.SceneObject.Name.Contains("CC_Base_Body") || IsNamed(mesh, "CC_Game_Body"));
        if (body is null || Get<Expressions>() is not { meshes: var meshes })
            return;

        if (meshes.Count == 0)
            meshes.Add(body);
        else
            meshes[0] = body;
    }

    protected override void WhenCreated()
    {
        SetHead();
        mindsets ??= GetInChildren<Mindsets>(includeInactive: true);
        icons ??= GetInChildren<CharacterIcons>(includeInactive: true);
    }

    protected override void WhenEnabled() => TrackerInternal.Register(this);

    protected override void WhenDisabled() => TrackerInternal.Unregister(this);

    private static bool IsNamed(Component part, string word) =>
        part.SceneObject.Name.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>A message about one character.</summary>
    public class CharacterEvent(Character character) : EventBus.EventMessage
    {
        public Character Character { get; set; } = character;
    }

    /// <summary>The character asks for a dialog to be started with it.</summary>
    public sealed class DialogRequested(Character character) : CharacterEvent(character);
}
