/*
 * Defines each easing as the distance of its EaseCurve from EaseCurve.Linear, which makes Linear 0
 * whatever number the engine gives it. If the engine had Linear at 1 and InSine at 2, InSine here
 * would be 1. Adding EaseCurve.Linear back to a value gives the engine's curve again.
 */
using Engine.Tweens;

namespace Core.Animation;

/// <summary>
/// The framework's names for the engine's easing curves, numbered from <see cref="Linear"/> as stored content has
/// them: each is its <see cref="EaseCurve"/>, so the two cannot drift apart. <see cref="TweenEnumConverter"/> turns
/// one into the other.
/// </summary>
public enum Easing
{
    /// <summary>
    /// Comes to 0, so an Easing left at its default is Linear.
    /// </summary>
    Linear = EaseCurve.Linear - EaseCurve.Linear,
    /// <summary>
    /// Each value is spelled out, so the order of the lines here does not matter, but a change in
    /// the engine's numbering could change what stored numbers mean.
    /// </summary>
    InSine = EaseCurve.InSine - EaseCurve.Linear,
    OutSine = EaseCurve.OutSine - EaseCurve.Linear,
    InOutSine = EaseCurve.InOutSine - EaseCurve.Linear,
    InQuad = EaseCurve.InQuad - EaseCurve.Linear,
    OutQuad = EaseCurve.OutQuad - EaseCurve.Linear,
    InOutQuad = EaseCurve.InOutQuad - EaseCurve.Linear,
    InCubic = EaseCurve.InCubic - EaseCurve.Linear,
    OutCubic = EaseCurve.OutCubic - EaseCurve.Linear,
    InOutCubic = EaseCurve.InOutCubic - EaseCurve.Linear,
    InQuart = EaseCurve.InQuart - EaseCurve.Linear,
    OutQuart = EaseCurve.OutQuart - EaseCurve.Linear,
    InOutQuart = EaseCurve.InOutQuart - EaseCurve.Linear,
    InQuint = EaseCurve.InQuint - EaseCurve.Linear,
    OutQuint = EaseCurve.OutQuint - EaseCurve.Linear,
    InOutQuint = EaseCurve.InOutQuint - EaseCurve.Linear,
    InExpo = EaseCurve.InExpo - EaseCurve.Linear,
    OutExpo = EaseCurve.OutExpo - EaseCurve.Linear,
    InOutExpo = EaseCurve.InOutExpo - EaseCurve.Linear,
    InCirc = EaseCurve.InCirc - EaseCurve.Linear,
    OutCirc = EaseCurve.OutCirc - EaseCurve.Linear,
    InOutCirc = EaseCurve.InOutCirc - EaseCurve.Linear,
    InElastic = EaseCurve.InElastic - EaseCurve.Linear,
    OutElastic = EaseCurve.OutElastic - EaseCurve.Linear,
    InOutElastic = EaseCurve.InOutElastic - EaseCurve.Linear,
    InBack = EaseCurve.InBack - EaseCurve.Linear,
    OutBack = EaseCurve.OutBack - EaseCurve.Linear,
    InOutBack = EaseCurve.InOutBack - EaseCurve.Linear,
    InBounce = EaseCurve.InBounce - EaseCurve.Linear,
    OutBounce = EaseCurve.OutBounce - EaseCurve.Linear,
    InOutBounce = EaseCurve.InOutBounce - EaseCurve.Linear,
    /// <summary>
    /// As constant expressions these are worked out at compile time, so a curve name that the
    /// engine lacks stops the build.
    /// </summary>
    Flash = EaseCurve.Flash - EaseCurve.Linear,
    InFlash = EaseCurve.InFlash - EaseCurve.Linear,
    OutFlash = EaseCurve.OutFlash - EaseCurve.Linear,
    InOutFlash = EaseCurve.InOutFlash - EaseCurve.Linear,
}
