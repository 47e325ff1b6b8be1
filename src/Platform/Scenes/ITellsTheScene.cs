namespace BeanToBite.Platform;

/// <summary>
/// The script that tells a scene's steps, one in every scene. Without it the scene is a picture that nothing moves on, so
/// the check at start names a scene file that has lost it.
/// </summary>
public interface ITellsTheScene;
