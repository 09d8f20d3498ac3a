/*
 * Forwards to UIHelper, for callers that do not import its namespace.
 */
using BF;
using Vendrask.Engine;

public static class UIUtil
{
    /// <inheritdoc cref="UIHelper.CheckRaycaster"/>
    public static GraphicRaycaster CheckRaycaster(SceneObject go) => UIHelper.CheckRaycaster(go);
}
