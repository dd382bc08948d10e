/*
 * Appends a line to a list owned by the caller for each life hook, so that several probes sharing
 * the list record their relative order as one sequence.
 */
namespace Vellicot.Engine.Tests;

/// <summary>Writes each of its life steps, under its name, into a shared diary.</summary>
internal sealed class Probe(string name, List<string> diary, int order = 0) : Component
{
    public Action? WhenDestroyed { get; init; }

    protected internal override int StepOrder => order;

    protected override void OnCreate() => Note("create");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnQuit() => Note("quit");

    protected override void OnDestroy()
    {
        // Noted before the callback runs, so whatever the callback adds comes after it.
        Note("destroy");
        WhenDestroyed?.Invoke();
    }

    private void Note(string step) => diary.Add($"{name} {step}");
}
