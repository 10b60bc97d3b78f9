using System.Linq;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;
using Engine.Tweens;

namespace Core.Tweening;

/// <summary>Collects the materials on and below its object for animating, and remembers their first colours.</summary>
public abstract class StandardShaderTweenBase : TargetedBehavior<List<Renderer>>
{
    public const string c_colorPropertyName = Material.ColorProperty;
    public const string c_emissionColorPropertyName = Material.EmissionProperty;

    /// <summary>Materials whose names begin with the name of one of these are left alone.</summary>
    [Stored]
    public List<Material?> excludedMaterials = [];

    public override List<Renderer> Target =>
        GetAllInChildren<Renderer>(includeInactive: true).FindAll(renderer => renderer.SceneObject.IsActive);

    public bool IsInitialized { get; private set; }

    protected List<Material> TweenedMaterials { get; } = [];

    /// <summary>By the material's instance id.</summary>
    protected Dictionary<int, Color> OriginalColors { get; } = [];

    /// <summary>By the material's instance id.</summary>
    protected Dictionary<int, Color> OriginalEmissionColors { get; } = [];

    public static Color GetMaterialColor(Material material) =>
        TryGetMaterialColor(material, c_colorPropertyName);

    public static void SetMaterialColor(Material material, Color color) =>
        TrySetMaterialColor(material, c_colorPropertyName, color);

    public static bool HasEmissionProperty(Material material) =>
        material.HasProperty(c_emissionColorPropertyName);

    public static Color GetMaterialEmissionColor(Material material) =>
        TryGetMaterialColor(material, c_emissionColorPropertyName);

    public static void SetMaterialEmissionColor(Material material, Color color) =>
        TrySetMaterialColor(material, c_emissionColorPropertyName, color);

    /// <summary>Black when the material has no such property.</summary>
    public static Color TryGetMaterialColor(Material material, string colorPropName, bool errorOnFail = false)
    {
        ReportMissing(material, colorPropName, errorOnFail);
        return material.GetColor(colorPropName);
    }

    public static void TrySetMaterialColor(
        Material material,
        string colorPropName,
        Color color,
        bool errorOnFail = false
    )
    {
        ReportMissing(material, colorPropName, errorOnFail);
        material.SetColor(colorPropName, color);
    }

    public virtual void Initialize()
    {
        if (!IsInitialized)
            CollectMaterials();
    }

    /// <summary>The colour with those of its parts replaced that the setting names.</summary>
    protected static Color Overlay(
        Color color,
        Color overlay,
        StandardShaderTween.TweenColorSettings parts
    ) =>
        parts switch
        {
            StandardShaderTween.TweenColorSettings.None => color,
            StandardShaderTween.TweenColorSettings.AlphaOnly => color.WithAlpha(overlay.A),
            StandardShaderTween.TweenColorSettings.ColorOnly => overlay.WithAlpha(color.A),
            StandardShaderTween.TweenColorSettings.ColorAndAlpha => overlay,
            _ => throw new ArgumentOutOfRangeException(nameof(parts)),
        };

    /// <summary>Gives a rebuilt tween the place and direction of the playing one that it replaces.</summary>
    protected static void Resume(Tween tween, float position, bool isBackwards)
    {
        tween.SetPosition(position);
        if (isBackwards)
            tween.PlayBackwards();
        else
            tween.PlayForwards();
    }

    protected abstract void OnAwake();

    protected sealed override void WhenCreated()
    {
        CollectMaterials();
        OnAwake();
    }

    protected void ResetAllMaterialColorsToOriginalValues()
    {
        foreach (var material in TweenedMaterials)
        {
            if (OriginalEmissionColors.TryGetValue(material.InstanceId, out var emission))
                SetMaterialEmissionColor(material, emission);
            SetMaterialColor(material, OriginalColors[material.InstanceId]);
        }
    }

    private static void ReportMissing(Material material, string property, bool errorOnFail)
    {
        if (errorOnFail && !material.HasProperty(property))
            PlatformLog.Error($"Material does not have property {property}");
    }

    private void CollectMaterials()
    {
        if (excludedMaterials.RemoveAll(material => !material.IsAlive()) > 0)
            PlatformLog.Warning("Excluded materials list has empty entries", this);

        TweenedMaterials.Clear();
        foreach (var renderer in Target)
        {
            if (renderer.SharedMaterial is null)
                PlatformLog.Message("No materials on target", this);
            TweenedMaterials.AddRange(renderer.Materials.Distinct().Where(IsTweenable));
        }
        foreach (var material in TweenedMaterials)
        {
            OriginalColors.TryAdd(material.InstanceId, GetMaterialColor(material));
            if (HasEmissionProperty(material))
                OriginalEmissionColors.TryAdd(material.InstanceId, GetMaterialEmissionColor(material));
        }
        IsInitialized = true;
    }

    // Every name begins with the empty one, so a nameless material excludes nothing.
    private bool IsTweenable(Material material) =>
        material.HasProperty(c_colorPropertyName)
        && !excludedMaterials.Exists(excluded =>
            excluded is { Name.Length: > 0 }
            && material.Name.StartsWith(excluded.Name, StringComparison.Ordinal)
        );
}
