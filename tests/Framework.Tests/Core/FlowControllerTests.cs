/*
 * Runs FlowController over hand-made steps and checks order, progress, failure, reset and nesting.
 * Each ProbeStep writes its name to a shared list and then completes, fails or waits, as its
 * outcome says. A step's completion drives the flow on to the next step, so a flow of immediate
 * steps finishes inside Execute, while a waiting step holds it until the test marks it. Progress
 * reports are collected in a second list.
 */
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.Core;

/// <summary>A step that ends at once, later by hand, or fails, and records that it ran.</summary>
public sealed class ProbeStep(string name, List<string> journal, ProbeStep.Outcome outcome = ProbeStep.Outcome.Complete) : FlowStep
{
    /// <summary>
    /// Later makes no report, so the step stays running until a test marks it by hand.
    /// </summary>
    public enum Outcome { Complete, Fail, Later, CompleteThenFail }

    /// <summary>
    /// Null until the step has run; afterwards it shows which arguments the flow passed on.
    /// </summary>
    public object[]? Data;

    public override void Execute(object[] data)
    {
        IsRunning = true;
        Data = data;
        // The name must be written before the outcome is reported, because MarkAsCompleted can run
        // the next step before it returns and the order in the journal would then be wrong.
        journal.Add(name);
        switch (outcome)
        {
            case Outcome.Complete: MarkAsCompleted(); break;
            case Outcome.Fail: MarkAsFailed(); break;
            case Outcome.CompleteThenFail: MarkAsCompleted(); MarkAsFailed(); break;
        }
    }
}

public sealed class FlowControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _ran = new();
    private readonly List<float> _progress = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a flow whose steps are named s0, s1 and so on, one for each outcome in order, all
    /// writing to _ran, with the flow's progress going to _progress.
    /// </summary>
    private FlowController Flow(params ProbeStep.Outcome[] outcomes)
    {
        var flow = new FlowController();
        flow.ProgressUpdated += _progress.Add;
        for (int i = 0; i < outcomes.Length; i++) flow.AddStep(new ProbeStep("s" + i, _ran, outcomes[i]));
        return flow;
    }

    [Fact]
    public void An_empty_flow_completes_at_once_with_a_warning_and_no_progress()
    {
        var flow = Flow();
        bool completed = false;
        flow.Completed = () => completed = true;
        flow.Execute([]);
        Assert.True(completed && flow.HasCompleted);
        Assert.Empty(_progress);
        Assert.True(_host.Logged("'FlowController' does not contain any sub-steps."));
    }

    [Fact]
    public void Synchronous_steps_run_in_order_within_Execute_with_progress_in_thirds()
    {
        var flow = Flow(ProbeStep.Outcome.Complete, ProbeStep.Outcome.Complete, ProbeStep.Outcome.Complete);
        flow.Execute(["payload"]);
        Assert.Equal(new[] { "s0", "s1", "s2" }, _ran);
        // Three steps give four reports: 0 at the start, then the finished share after each step.
        Assert.Equal(new[] { 0f, 1f / 3f, 2f / 3f, 1f }, _progress);
        Assert.True(flow.HasCompleted);
        Assert.Null(flow.CurrentStep);
        Assert.Equal(new object[] { "payload" }, flow.GetFlowStep<ProbeStep>(2)!.Data);
    }

    [Fact]
    public void The_first_failure_ends_the_flow_at_that_step()
    {
        var flow = Flow(ProbeStep.Outcome.Complete, ProbeStep.Outcome.Fail, ProbeStep.Outcome.Complete);
        bool failed = false;
        flow.Failed = () => failed = true;
        flow.Execute([]);
        Assert.True(failed);
        // The index stays on the step that failed, and s2 does not run.
        Assert.Equal(1, flow.CurrentStepIndex);
        Assert.True(flow.HasFailed);
        Assert.False(flow.IsRunning);
        Assert.Equal(new[] { "s0", "s1" }, _ran);
    }

    [Fact]
    public void A_step_finishing_later_continues_the_flow_then_and_a_running_flow_only_warns()
    {
        var flow = Flow(ProbeStep.Outcome.Later, ProbeStep.Outcome.Complete);
        flow.Execute([]);
        // s0 is still waiting, so this call must neither restart it nor move on; the single s0 in
        // the list proves that.
        flow.Execute([]);
        Assert.True(_host.Logged("'FlowController' is already executing its flow."));
        Assert.Equal(new[] { "s0" }, _ran);
        // s1 runs inside this call, with no frame step in between.
        flow[0]!.MarkAsCompleted();
        Assert.Equal(new[] { "s0", "s1" }, _ran);
        Assert.True(flow.HasCompleted);
    }

    [Fact]
    public void Completing_then_failing_counts_as_completed_only()
    {
        // The first step's second report comes after it has completed, and neither the step nor
        // the flow may take it as a failure.
        var flow = Flow(ProbeStep.Outcome.CompleteThenFail, ProbeStep.Outcome.Complete);
        flow.Execute([]);
        Assert.True(flow.HasCompleted);
        Assert.False(flow.HasFailed);
        Assert.False(flow[0]!.HasFailed);
    }

    [Fact]
    public void AddStep_refuses_nulls_duplicates_and_finished_flows()
    {
        var flow = new FlowController();
        var step = new ProbeStep("x", _ran);
        flow.AddStep(step);
        // A repeated instance and a null are logged and dropped without an exception, so the count
        // stays 1.
        flow.AddStep(step);
        flow.AddStep(null);
        Assert.Equal(1, flow.StepCount);
        Assert.True(_host.Logged("This step instance is already within the flow."));
        Assert.True(_host.Logged("Attempted to add a null FlowStep."));
        flow.Execute([]);
        flow.AddStep(new ProbeStep("y", _ran));
        Assert.Equal(1, flow.StepCount);
        Assert.True(_host.Logged("Cannot add steps to the flow controller, as it has already finished."));
        // An index outside the flow, on either side, gives null and does not throw.
        Assert.Null(flow[5]);
        Assert.Null(flow[-1]);
    }

    [Fact]
    public void Reset_lets_a_finished_flow_run_again_and_nested_flows_act_as_steps()
    {
        var inner = Flow(ProbeStep.Outcome.Complete);
        var outer = new FlowController();
        outer.AddStep(inner);
        outer.AddStep(new ProbeStep("after", _ran));
        outer.Execute([]);
        Assert.Equal(new[] { "s0", "after" }, _ran);
        // Reset reaches into the nested flow as well; otherwise inner would still count as
        // completed.
        outer.Reset();
        Assert.False(outer.HasCompleted || inner.HasCompleted);
        Assert.Equal(0, outer.CurrentStepIndex);
        outer.Execute([]);
        Assert.Equal(new[] { "s0", "after", "s0", "after" }, _ran);
    }

    [Fact]
    public void A_failed_flow_that_is_reset_runs_every_step_once_on_its_next_run()
    {
        var flow = Flow(ProbeStep.Outcome.Complete, ProbeStep.Outcome.Later, ProbeStep.Outcome.Complete, ProbeStep.Outcome.Complete);
        var waiting = flow.GetFlowStep<ProbeStep>(1)!;
        flow.Execute([]);
        waiting.MarkAsFailed();
        Assert.True(flow.HasFailed);

        flow.Reset();
        // Drops the reports of the failed run, so the final list covers the second run only.
        _progress.Clear();
        flow.Execute([]);
        // The waiting step has been started afresh by the second run and again needs completing by
        // hand.
        waiting.MarkAsCompleted();
        Assert.True(flow.HasCompleted);
        // The first run leaves s0 and s1, the second adds each of the four once. A step still
        // wired to the failed run could advance the flow twice and would show up here as a
        // repeated name.
        Assert.Equal(new[] { "s0", "s1", "s0", "s1", "s2", "s3" }, _ran);
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, _progress);
    }
}
