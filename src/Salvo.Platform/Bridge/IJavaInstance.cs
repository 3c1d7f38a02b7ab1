namespace Salvo.Platform.Bridge;

/// <summary>The C# body of an object created through the bridge: its instance methods and fields, by name.</summary>
public interface IJavaInstance
{
    /// <summary>Runs <paramref name="method"/>; false when the object has no such method.</summary>
    bool TryCall(string method, IReadOnlyList<object?> args, out object? result);

    /// <summary>Reads the instance field <paramref name="field"/>; false when the object has no such field.</summary>
    bool TryGetField(string field, out object? value)
    {
        value = null;
        return false;
    }
}
