/*
 * Closes the framework's generic list over level cards and their data.
 */
using BF;

namespace Orvane;

public sealed class LevelList : BaseListView<LevelCard, LevelInfo>;
