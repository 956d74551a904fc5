using Pitvane.Engine;

namespace Mireth.Tolvane;

/// <summary>
/// Runs its steps strictly in order and fails at the first failed step. A flow is itself a step, so flows nest.
/// Steps that finish inside their own Execute chain synchronously.
/// </summary>
public sealed class FlowController : FlowStep
{
    private readonly List<FlowStep> _steps = new(8);
    private int _currentStepIndex;
    private object[]? _data;
    private Action? _stepCompleted;
    private Action? _stepFailed;

    public event Action<float>? ProgressUpdated;

    public FlowStep? this[int index] => (uint)index < (uint)_steps.Count ? _steps[index] : null;

    public TFlowStep? GetFlowStep<TFlowStep>(int index) where TFlowStep : FlowStep => this[index] as TFlowStep;

    public FlowStep? CurrentStep => this[_currentStepIndex];

    public int StepCount => _steps.Count;

    public int CurrentStepIndex => _currentStepIndex;

    public void AddStep(FlowStep? step)
    {
        if (step is null)
        {
            Log.Error("Attempted to add a null FlowStep.");
            return;
        }
        if (IsRunning)
        {
            Log.Warning($"'{GetType().Name}' is already executing its flow. The step won't be added.");
            return;
        }
        if (HasCompleted || HasFailed)
        {
            Log.Error("Cannot add steps to the flow controller, as it has already finished.");
            return;
        }
        if (_steps.Contains(step))
        {
            Log.Error("This step instance is already within the flow.");
            return;
        }
        _steps.Add(step);
    }

    public override void Execute(object[] data)
    {
        if (IsRunning)
        {
            Log.Warning($"'{GetType().Name}' is already executing its flow.");
            return;
        }
        if (_steps.Count == 0)
        {
            Log.Warning($"'{GetType().Name}' does not contain any sub-steps.");
            MarkAsCompleted();
            return;
        }
        IsRunning = true;
        _currentStepIndex = 0;
        if (data is { Length: > 0 }) _data = (object[])data.Clone();
        ProgressUpdated?.Invoke(0f);
        RunCurrentStep();
    }

    private void RunCurrentStep()
    {
        var step = _steps[_currentStepIndex];
        step.Completed += _stepCompleted ??= OnStepCompleted;
        step.Failed += _stepFailed ??= OnStepFailed;
        // Before any data was given the steps see an empty list.
        step.Execute(_data ?? Array.Empty<object>());
    }

    private void OnStepCompleted()
    {
        var step = _steps[_currentStepIndex];
        step.Completed -= _stepCompleted;
        step.Failed -= _stepFailed;
        _currentStepIndex++;
        ProgressUpdated?.Invoke(_currentStepIndex / (float)_steps.Count);
        if (_currentStepIndex >= _steps.Count) MarkAsCompleted();
        else RunCurrentStep();
    }

    // The failed step keeps the flow's handlers and the index stays on it for the owner to report.
    private void OnStepFailed() => MarkAsFailed();

    protected override void OnReset()
    {
        for (int i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            // A failed step still holds the flow's handlers; a second run would subscribe them twice.
            step.Completed -= _stepCompleted;
            step.Failed -= _stepFailed;
            if (step.IsRunning) continue;
            step.ClearOutcome();
            step.ResetFromFlow();
        }
        _currentStepIndex = 0;
        _data = null;
    }

    protected override void OnDispose()
    {
        for (int i = 0; i < _steps.Count; i++) _steps[i].DisposeFromFlow();
    }
}
