namespace Tandorela.Engine.Assets;

/// <summary>An asset that cannot be used. The message is one line naming the file and the field.</summary>
public sealed class AssetException(string file, string field, string problem) : Exception($"{file}: {field}: {problem}");
