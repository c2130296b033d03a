namespace Solitaire.Shell;

/// <summary>
/// A service: made on first use, on a node that outlives every scene. A family of services with one shared base
/// derives from this class, and each member declares its own Instance through <see cref="Runtime.Shared{T}"/>.
/// </summary>
public abstract class Singleton : Component
{
    protected Singleton()
        : base(Runtime.Current.Scenes.CreatePersistent("")) => Node.Name = $"(singleton) {GetType().Name}";
}

/// <summary>A service that is reached through <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Singleton where T : Singleton<T>, new()
{
    public static T Instance => Runtime.Current.Shared<T>();
}
