using Core.Gui;
using Core.PropertyBindingSystem;

namespace Core.Backend.Login;

/// <summary>An information panel that buttons open and close.</summary>
public sealed class ApplicationInfoViewModel : ObservablePanel
{
    public ICommand OpenPanelCommand => field ??= new ButtonCommand(Show);

    public ICommand ClosePanelCommand => field ??= new ButtonCommand(Hide);
}
