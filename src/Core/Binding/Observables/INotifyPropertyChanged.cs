namespace Core.PropertyBindingSystem;

/// <summary>An object that announces changes of its properties.</summary>
public interface INotifyPropertyChanged
{
    PropertyChangedEventHandler PropertyChanged { get; }
}
