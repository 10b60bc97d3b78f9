using Engine.UI;
using static BlingSystem.BlingMaster;

namespace BlingSystem;

/// <summary>Plays a named effect on an object.</summary>
public static class BlingExtentions
{
    /// <summary>Only a layout rectangle can be fitted; otherwise the effect keeps its own shape and size.</summary>
    public static BlingParticle? BlingMe(
        this Transform trans,
        string particleName,
        EmitType emitType = EmitType.UseFromParticle,
        ScaleMethod scaleMethod = ScaleMethod.Default,
        bool scaleToRect = true,
        float scaleOffset = 0
    ) =>
        scaleToRect && trans is LayoutRect rect
            ? BlingMaster.Instance.PlayParticleAndFitToUiRect(
                particleName,
                rect,
                emitType,
                scaleMethod,
                scaleOffset
            )
            : BlingMaster.Instance.PlayParticle(particleName, trans.Position);
}
