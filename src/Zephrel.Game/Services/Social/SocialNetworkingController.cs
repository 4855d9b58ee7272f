/*
 * Gives the game one shared access point for social features, with an empty base that subclasses
 * can fill in. MainController finds or creates the component on first use, and Initialize runs the
 * FacebookInitialize hook once. The virtual methods are the places for real network work, and the
 * Fire methods pass results on to subscribers.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

/// <summary>
/// The social network: a session, the page-liked query and three events. This build has no social client, so the
/// operations are empty, the page is never reported liked and no event is raised.
/// </summary>
public class SocialNetworkingController : Component
{
    public const string TemplateName = "SocialNetworkingController";

    private static SocialNetworkingController? mainController;
    private bool isInitialized;
    private bool isZephrel2PageLiked;

    /// <summary>
    /// Forgets the instance when its world is disposed, so the next world gets a new one. A static
    /// constructor runs once, so the handler is added once.
    /// </summary>
    static SocialNetworkingController() => World.Disposed += () => mainController = null;

    public event Action<SocialNetworkingController, bool>? FacebookPageLikedRequestDidComplete;
    public event Action<SocialNetworkingController, string>? FacebookDidRaiseError;
    public event Action<SocialNetworkingController>? FacebookSessionDidOpen;

    public static SocialNetworkingController MainController
    {
        get
        {
            // Exists is asked rather than a plain null test, and it is also called on the null
            // reference before first use.
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<SocialNetworkingController>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The SocialNetworkingController template is not registered.");
            return mainController;
        }
    }

    /// <summary>
    /// Lets callers test for the controller without creating it, which reading MainController would
    /// do.
    /// </summary>
    public static bool IsCreated => mainController.Exists();

    public bool IsInitialized { get => isInitialized; set => isInitialized = value; }

    public bool IsZephrel2PageLiked { get => isZephrel2PageLiked; set => isZephrel2PageLiked = value; }

    public void Initialize()
    {
        // The guard relies on FacebookInitialize setting the flag; until it is set, another call
        // runs the hook again.
        if (isInitialized)
            return;
        isZephrel2PageLiked = false;
        FacebookInitialize();
    }

    /// <summary>
    /// The field is private, so an override must call this base method or set IsInitialized itself.
    /// </summary>
    public virtual void FacebookInitialize() => isInitialized = true;

    public virtual void FacebookLoginWithReadPermissions()
    {
    }

    public virtual void FacebookReauthorizeWithReadPermissions()
    {
    }

    public virtual void FacebookReauthorizeWithPublishPermissions()
    {
    }

    public virtual void FacebookCheckSessionValidityOnServer()
    {
    }

    public virtual void FacebookLogout()
    {
    }

    public virtual bool FacebookIsSessionValid() => false;

    public virtual void GetZephrel2PageLiked()
    {
    }

    public virtual void Zephrel2PageLikedCompletionHandler(string? error, object? result)
    {
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses and other callers go through
    /// this method and the two below.
    /// </summary>
    public void FireFacebookPageLikedRequestDidComplete(SocialNetworkingController sender, bool liked) =>
        EventUtilities.NotifyAction(FacebookPageLikedRequestDidComplete, sender, liked);

    public void FireFacebookDidRaiseError(SocialNetworkingController sender, string error) =>
        EventUtilities.NotifyAction(FacebookDidRaiseError, sender, error);

    public void FireFacebookSessionDidOpen(SocialNetworkingController sender) => EventUtilities.NotifyAction(FacebookSessionDidOpen, sender);
}
