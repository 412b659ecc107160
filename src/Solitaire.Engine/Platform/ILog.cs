namespace Solitaire.Engine;

/// <summary>The platform's log.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
