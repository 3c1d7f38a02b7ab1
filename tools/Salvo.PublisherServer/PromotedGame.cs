namespace Salvo.PublisherServer;

/// <summary>One made-up game the server recommends.</summary>
public sealed record PromotedGame(string Name, string Package, string Description);
