return Rollgate.Editor.EditorCommand.Run(args);
