using Core.Events;
using Core.PropertyBindingSystem;

namespace Core.Gui.Components;

/// <summary>An entry of a list of alternatives, whatever it stands for.</summary>
public abstract class SelectableListAlternative : ObservableBehaviour
{
    /// <summary>The selection events that an item's template listens to.</summary>
    public sealed class SelectableAlternativeEvents
    {
        [Stored]
        public InterfacedEngineEvent OnSelected = new();

        [Stored]
        public InterfacedEngineEvent OnDeselected = new();
    }
}
