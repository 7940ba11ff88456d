/**
 * Declares the decoded packet shape, where attachments counts the binary buffers belonging to a
 * BINARY_EVENT or BINARY_ACK.
 */
export declare enum PacketType {
    CONNECT = 0,
    DISCONNECT = 1,
    EVENT = 2,
    ACK = 3,
    CONNECT_ERROR = 4,
    BINARY_EVENT = 5,
    BINARY_ACK = 6
}
export interface Packet {
    type: PacketType;
    nsp: string;
    data?: any;
    id?: number;
    attachments?: number;
}
export type BinaryAttachment = any;
