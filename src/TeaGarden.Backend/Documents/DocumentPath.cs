/*
 * Splits a path at its slashes and hands it back unchanged if the number of segments and each name
 * fit, or else throws a refusal that is answered with 400.
 */
using System.Text.RegularExpressions;

namespace TeaGarden.Backend;

/// <summary>The shape of paths: "collection/document", optionally followed by "/collection/document", all plain names.</summary>
static partial class DocumentPath
{
    public const string Players = "playerData";

    public static string OfPlayer(string userId) => $"{Players}/{userId}";

    public static string RequireDocument(string path) => Require(path, 2, 4);

    public static string RequireCollection(string path) => Require(path, 1, 3);

    /// <summary>
    /// Cuts at the last slash, so "a/b/c/d" gives "a/b/c"; a path without a slash makes the range
    /// throw.
    /// </summary>
    public static string CollectionOf(string document) => document[..document.LastIndexOf('/')];

    static string Require(string path, params int[] lengths)
    {
        var segments = path.Split('/');
        return lengths.Contains(segments.Length) && segments.All(Name().IsMatch) ? path : throw Refusal.Invalid("The path is not valid.");
    }

    [GeneratedRegex(@"\A[A-Za-z0-9_-][A-Za-z0-9_.-]{0,127}\z")]
    private static partial Regex Name();
}
