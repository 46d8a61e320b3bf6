using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>The base of the designer-made data assets that views show.</summary>
public abstract class UIViewDataBase : DataAsset, IViewData;
