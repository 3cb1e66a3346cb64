namespace Morvanta.Content.Pages;

/// <summary>One part of a reading page: a heading and the paragraph under it.</summary>
public sealed record PageSection(string Heading, string Body);
