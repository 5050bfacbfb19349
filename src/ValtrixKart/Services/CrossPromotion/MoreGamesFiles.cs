using ValtrixKart.Engine;

namespace ValtrixKart.Services.CrossPromotion;

/// <summary>
/// Where the cross-promotion's downloaded icons and index live: a folder of their own inside the data folder.
/// Names from a remote list are used only when they are plain file names.
/// </summary>
public static class MoreGamesFiles
{
    public const string FolderName = "MoreGames";
    public const string IndexFileName = "ImagesLinking.txt";

    public static string Folder => Runtime.Data.PathOf(FolderName);

    /// <summary>Letters, digits, '.', '_' and '-' only, and no leading dot.</summary>
    public static bool IsPlainName(string name)
    {
        if (name.Length == 0 || name.Length > 128 || name[0] == '.') return false;
        foreach (var c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_' or '-')) return false;
        return true;
    }

    /// <summary>The file's path inside the folder, or null when the name is not plain.</summary>
    public static string? PathOf(string name) => IsPlainName(name) ? Path.Combine(Folder, name) : null;

    /// <summary>The icon's file name: the address's last '/' part, cut before the first '?'.</summary>
    public static string IconFileName(string address)
    {
        var name = address[(address.LastIndexOf('/') + 1)..];
        var query = name.IndexOf('?');
        return query >= 0 ? name[..query] : name;
    }
}
