/*
 * Checks that a command honours its enabled switch and that a reference finds and runs a command
 * by component and property name. Counter and Probe are the stand-alone target for the second
 * test, with Probe recording the parameter it ran with.
 */
using Core.PropertyBindingSystem;

namespace Core.Tests.Binding;

public sealed class CommandTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADisabledCommandDoesNotRunAndEachSwitchIsAnnouncedOnce()
    {
        var runs = 0;
        var announced = 0;
        var command = new ButtonCommand(() => runs++);
        command.CanExecuteChanged += () => announced++;

        command.Execute();
        // The second switch to false changes nothing, so announced stays at 1, and the Execute
        // after it is dropped, so runs stays at 1.
        command.Enabled = false;
        command.Enabled = false;
        command.Execute();

        Assert.Equal((1, 1, false), (runs, announced, command.CanExecute()));
    }

    [Fact]
    public void AReferenceHandsItselfToItsCommand()
    {
        var counter = host.Add(new Counter());
        var reference = host.Add(
            new CommandReference
            {
                source = counter.SceneObject,
                bindingComponentName = nameof(Counter),
                bindingPropertyName = nameof(Counter.Take),
            }
        );

        reference.ExecuteCommand();

        Assert.Same(reference, counter.Take.RanWith);
    }

    private sealed class Counter : ObservableBehaviour
    {
        public Probe Take { get; } = new();
    }

    private sealed class Probe() : Command(parameter => parameter is CommandReference)
    {
        /// <summary>
        /// Set only from ExecuteImpl, so it stays null if the predicate turns the parameter down.
        /// </summary>
        public object? RanWith { get; private set; }

        protected override void ExecuteImpl(object? parameter) => RanWith = parameter;
    }
}
