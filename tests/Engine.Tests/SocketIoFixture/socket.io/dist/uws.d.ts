/**
 * Swaps socket.io adapter methods for uWebSockets.js topic publishing, and streams files.
 */
export declare function patchAdapter(app: any): void;
export declare function restoreAdapter(): void;
export declare function serveFile(res: any, filepath: string): void;
