namespace Townwatch.App;

/// <summary>One state of an <see cref="FSM"/>.</summary>
public class FSM_State
{
    /// <summary>The machine through which this state was last entered.</summary>
    public FSM? fsm;

    public virtual void OnBegin() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
