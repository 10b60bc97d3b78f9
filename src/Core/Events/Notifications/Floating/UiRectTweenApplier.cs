using Engine.Tweens;
using Engine.UI;

namespace Core.Events.Notifications;

/// <summary>Animates one floating text in place of the default animation. The text goes when the tween completes.</summary>
public delegate Tween UiRectTweenApplier(LayoutRect target);
