/*
 * Describes a fade as an object that can be run directly or awaited. Run passes the settings to
 * the shared fader, whose Fade method chooses the call for the type. FadePromise hooks itself onto
 * the callback that marks the end of that type before it runs the request.
 */
using Engine.Promises;

namespace Core.Gui;

public partial class Fader
{
    public enum FadeType
    {
        Out,
        In,
        OutAndIn,
    }

    /// <summary>One request for a fade.</summary>
    public sealed class FadeSettings(FadeType type)
    {
        /// <summary>Not used by an out-and-in fade.</summary>
        public float Delay = 0.1f;
        public float Duration = DefaultDuration;
        public float BlackoutDuration = 0.1f;
        public string Message = "";
        public Action? OnFadedOutCallback;
        public Action? OnFadedInCallback;
        public Color? OutFadeColorOverride;
        public Color? InFadeColorOverride;

        public FadeType Type { get; } = type;

        public void Run() => Instance.Fade(this);
    }

    /// <summary>Starts a fade, and resolves after the request's own callback for its end.</summary>
    public sealed class FadePromise : Promise
    {
        public FadePromise(FadeSettings? settings)
        {
            if (settings is null)
            {
                Reject(new PromiseCancelledException("Fade settings were null"));
                return;
            }

            // A plain fade-out ends when the screen is covered, the other two when it is
            // uncovered.
            if (settings.Type == FadeType.Out)
                settings.OnFadedOutCallback += Complete;
            else
                settings.OnFadedInCallback += Complete;
            settings.Run();

            void Complete()
            {
                // Unhooked so that running the same settings again does not resolve this promise
                // twice.
                settings.OnFadedOutCallback -= Complete;
                settings.OnFadedInCallback -= Complete;
                Resolve();
            }
        }
    }
}
