/*
 * Turns raw pointer movement into enter and exit events that also respect interactability and
 * range. WhenPointerEntered and WhenPointerExited record the real position, while Enter and Exit
 * decide what is announced, so listeners get enter and exit in turn. Update rechecks the range
 * while the pointer rests on the object, and the owner calls the Force methods when its switches
 * change. Forced events carry a null pointer.
 */
using Engine.UI.Events;

namespace Core.Interaction;

public sealed partial class PointerInteractable
{
    /// <summary>
    /// Keeps apart where the pointer is and what has been announced, so that a resting pointer gets its enter
    /// and exit when the object or the player changes.
    /// </summary>
    public sealed class RangedEnterExitModule : IPointerEnterExitEventProvider
    {
        [Stored]
        public PointerEvent onPointerEnter = new();

        [Stored]
        public PointerEvent onPointerExit = new();

        private bool isPointerActuallyInside;
        private bool isPointerLogicallyInside;

        public PointerInteractable? Context { get; set; }

        /// <summary>The result of the latest range check.</summary>
        public bool IsInRange { get; private set; }

        public IPointerEvent OnPointerEnter => onPointerEnter;
        public IPointerEvent OnPointerExit => onPointerExit;

        public void WhenPointerEntered(PointerData pointer)
        {
            if (isPointerActuallyInside)
                Warn("Trying to enter multiple times...");
            isPointerActuallyInside = true;
            Enter(pointer);
        }

        public void WhenPointerExited(PointerData pointer)
        {
            if (!isPointerActuallyInside)
                Warn("Trying to exit multiple times...");
            isPointerActuallyInside = false;
            Exit(pointer);
        }

        /// <summary>
        /// Also stores the result in IsInRange, so a call moves the baseline that
        /// OnInRangeChangedCheck compares with.
        /// </summary>
        public bool CanPointerEnter() => IsInRange = Context.IsAlive() && Context.InteractionRangeCheck();

        public void ForceOnPointerEnter()
        {
            if (isPointerActuallyInside)
                Enter(null);
        }

        public void ForceOnPointerExit() => Exit(null);

        public void Update()
        {
            if (isPointerActuallyInside)
                OnInRangeChangedCheck();
        }

        public void OnInRangeChangedCheck()
        {
            // Read first, because CanPointerEnter overwrites IsInRange. With a range of 5, a
            // player stepping from 6 to 4 turns it from false to true, and a resting pointer gets
            // its enter.
            var wasInRange = IsInRange;
            if (CanPointerEnter() != wasInRange)
                OnInRangeChanged();
        }

        public void OnInRangeChanged()
        {
            if (IsInRange)
                ForceOnPointerEnter();
            else
                ForceOnPointerExit();
        }

        public void ClearState()
        {
            ForceOnPointerExit();
            // From here on a resting pointer is forgotten, and a new WhenPointerEntered is needed
            // before an enter can be announced.
            isPointerActuallyInside = false;
        }

        private void Enter(PointerData? pointer)
        {
            if (isPointerLogicallyInside || Context is not { IsInteractable: true } || !CanPointerEnter())
                return;
            Context.Trace(nameof(OnPointerEnter));
            // Set before the event goes out, so a listener that leads back here does not announce
            // a second enter.
            isPointerLogicallyInside = true;
            onPointerEnter.Invoke(pointer);
        }

        private void Exit(PointerData? pointer)
        {
            // Interactability and range are not asked here: an announced enter gets its exit even
            // after the object is switched off.
            if (!isPointerLogicallyInside)
                return;
            Context?.Trace(nameof(OnPointerExit));
            isPointerLogicallyInside = false;
            onPointerExit.Invoke(pointer);
        }

        private void Warn(string text)
        {
            if (Context?.debugLevel.Allow(DebugLevel.Warning) ?? true)
                PlatformLog.Warning(text, Context);
        }
    }
}
