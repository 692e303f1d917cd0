using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace DeadlineDrive.Analyzers.HotPaths;

/// <summary>
/// Code that runs only once something has gone wrong, inside a throw or a catch clause, is not the steady state: it
/// may build its message.
/// </summary>
internal static class FailurePath
{
    public static bool Contains(IOperation operation)
    {
        for (var current = operation.Parent; current is not null; current = current.Parent)
        {
            if (current is IThrowOperation or ICatchClauseOperation) return true;
        }
        return false;
    }
}
