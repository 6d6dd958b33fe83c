namespace Townwatch.App;

/// <summary>A state machine that updates its current state once a frame.</summary>
public class FSM : Component
{
    public FSM_State? currentState { get; private set; }

    /// <summary>Changing to the current state leaves it and begins it again.</summary>
    public void ChangeState(FSM_State newState)
    {
        newState.fsm = this;
        currentState?.OnExit();
        currentState = newState;
        newState.OnBegin();
    }

    protected override void OnUpdate() => currentState?.OnUpdate();
}
