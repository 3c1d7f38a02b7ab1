namespace Salvo.Platform.Bridge;

/// <summary>The body of an "android.net.Uri", made by its static "parse": the address text and its scheme.</summary>
public sealed class JavaUri : IJavaInstance
{
    public JavaUri(string text) => Text = text;

    public string Text { get; }

    public string Scheme => Text.IndexOf(':') is > 0 and int colon ? Text[..colon] : "";

    public bool TryCall(string method, IReadOnlyList<object?> args, out object? result)
    {
        result = method switch
        {
            "toString" => Text,
            "getScheme" => Scheme,
            _ => null,
        };
        return result is not null;
    }

    public override string ToString() => Text;
}
