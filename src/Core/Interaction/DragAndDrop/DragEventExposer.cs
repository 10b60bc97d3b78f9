namespace Core.Interaction;

/// <summary>Raises its object's begin-drag, drag and end-drag pointer events as events that others can listen to.</summary>
public sealed class DragEventExposer : DragEventExposerBase<PointerDragEvents>;
