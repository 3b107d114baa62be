namespace Tandorela.Service.Storage;

/// <summary>Our own SQL, spliced into a statement as it stands. Every other value of a statement becomes a parameter.</summary>
internal sealed record Sql(string Text);
