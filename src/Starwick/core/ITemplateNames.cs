namespace Starwick.Core;

/// <summary>A component whose settings name the object templates it will make (a summoner's list).</summary>
public interface ITemplateNames
{
    IEnumerable<string> TemplatePaths { get; }
}
