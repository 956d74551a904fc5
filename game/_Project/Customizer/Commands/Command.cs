namespace Mireth.Project.Customizer;

/// <summary>One edit the editor hands a panel's data to; no undo and no result.</summary>
public interface Command
{
    void Execute(object data);
}
