namespace ValtrixKart.Platform;

/// <summary>Opens a web address in the system browser or store.</summary>
public interface IUrlOpener
{
    void Open(Uri url);
}
