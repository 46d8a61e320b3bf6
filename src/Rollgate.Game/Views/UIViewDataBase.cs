using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>View data that designers make as an asset.</summary>
public abstract class UIViewDataBase : DataAsset, IViewData;
