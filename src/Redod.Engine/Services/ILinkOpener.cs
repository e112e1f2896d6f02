// How a link leaves the game: the host's way of opening a web address outside it (on the desktop, the
// system's browser). The engine checks every address first and hands over only absolute http and https
// ones; an opener never passes the address through a shell.
namespace Redod.Engine.Services;

public interface ILinkOpener
{
    /// <summary>Opens <paramref name="address"/>, an absolute http or https address; true when it was handed on.</summary>
    bool Open(Uri address);
}
